namespace Mall.Engine.Animation;

/// <summary>A state being played by a layer: its clip time and its share of the layer's pose.</summary>
internal sealed class StatePlayback(AnimatorState state)
{
    public AnimatorState State { get; private set; } = state;

    /// <summary>Seconds of clip time played (already scaled by the state's and clip's speeds).</summary>
    public float Time { get; set; }

    /// <summary>The weight when the current cross-fade began.</summary>
    public float StartWeight { get; set; }

    public float Weight { get; set; }

    public float NormalizedTime => Time / State.Clip.Length;

    public float SampleTime => State.Clip.Loop ? Time : MathF.Min(Time, State.Clip.Length);

    /// <summary>Makes a spent entry as good as a new one for <paramref name="next"/>.</summary>
    public void Reuse(AnimatorState next)
    {
        State = next;
        Time = 0f;
        StartWeight = 0f;
        Weight = 0f;
    }
}
