namespace Mall.Engine.Routines;

/// <summary>A wait of scaled game seconds; an instance can be cached and yielded again.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
