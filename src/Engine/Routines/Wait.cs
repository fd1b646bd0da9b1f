namespace Mall.Engine.Routines;

/// <summary>What a routine can yield besides null (next frame) and another routine's steps.</summary>
public static class Wait
{
    /// <summary>Resumes in the first fixed step after this one.</summary>
    public static readonly object FixedStep = new FixedStepWait();

    /// <summary>Resumes once <paramref name="seconds"/> of scaled game time have passed.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resumes in the first frame in which <paramref name="condition"/> holds (checked once per frame).</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>Resumes in the first frame in which <paramref name="condition"/> no longer holds.</summary>
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());

    internal sealed class FixedStepWait;
}
