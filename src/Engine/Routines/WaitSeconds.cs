namespace Mall.Engine.Routines;

/// <summary>A wait of scaled game seconds; an instance can be cached and yielded again.</summary>
public sealed class WaitSeconds(float seconds)
{
    // Read when it is yielded, so an owner in the engine may change it between waits.
    public float Seconds { get; internal set; } = seconds;
}
