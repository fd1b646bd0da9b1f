using Mall.Engine.Tweens;

namespace Mall.Engine.Cameras;

/// <summary>How the view moves from one virtual camera to the next: an ease over a time in seconds (0 cuts).</summary>
public readonly record struct CameraBlend(Ease Ease, float Duration)
{
    /// <summary>An instant switch.</summary>
    public static readonly CameraBlend Cut = new(Ease.Linear, 0f);

    /// <summary>The brain's default: ease in and out over 0.8 s.</summary>
    public static readonly CameraBlend Default = new(Ease.InOutSine, 0.8f);

    public bool IsCut => !(Duration > 0f);
}
