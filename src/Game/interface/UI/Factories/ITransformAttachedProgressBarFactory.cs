namespace Mall.Game.UI.Factories;

/// <summary>Hands out the bars that hang over world objects and takes them back.</summary>
public interface ITransformAttachedProgressBarFactory
{
    /// <summary>A bar, active; call its Show before use.</summary>
    TransformAttachedProgressBar Get();

    /// <summary>Returns a bar, inactive; returning one twice throws.</summary>
    void TakeBack(TransformAttachedProgressBar transformAttachedProgressBar);
}
