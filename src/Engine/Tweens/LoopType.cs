namespace Mall.Engine.Tweens;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop plays from the start again.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards, so an even count ends where it began.</summary>
    Yoyo,
}
