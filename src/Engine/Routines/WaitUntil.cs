namespace Mall.Engine.Routines;

/// <summary>A wait for a condition, checked once per frame with the routines.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
