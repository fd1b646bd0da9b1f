using Mall.Engine.Scenes;

namespace Mall.Engine.Timeline;

/// <summary>
/// Plays a fixed sequence of clips in scaled game time: each clip's object is switched on for its
/// stretch of the playback and off outside it. The playback lasts until the last clip ends (or
/// <see cref="Duration"/>, when longer); then it stops, and with <see cref="DeactivateOnEnd"/> it
/// switches its own object off, which is how whoever started it learns that it has ended.
/// </summary>
public sealed class TimelinePlayer : Component
{
    private readonly List<TimelineClip> clips = [];
    private float duration;

    /// <summary>Switch the player's object off when the playback ends.</summary>
    public bool DeactivateOnEnd { get; set; } = true;

    /// <summary>Seconds of playback from the start to the end.</summary>
    public float Duration
    {
        get => duration;
        set => duration = Math.Max(0f, value);
    }

    /// <summary>Seconds played since <see cref="Play"/>.</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    public void Add(TimelineClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.End < clip.Start) throw new ArgumentException($"The clip of {clip.Target.Name} ends at {clip.End} s, before it starts at {clip.Start} s.", nameof(clip));
        clips.Add(clip);
        duration = Math.Max(duration, clip.End);
    }

    /// <summary>Plays from the start; the clips take their first state at once.</summary>
    public void Play()
    {
        Time = 0f;
        IsPlaying = true;
        Evaluate();
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        Time = Math.Min(Time + World.Time.DeltaTime, duration);
        Evaluate();
        if (Time < duration) return;
        IsPlaying = false;
        if (DeactivateOnEnd) SceneObject.SetActive(false);
    }

    private void Evaluate()
    {
        foreach (var clip in clips)
            if (clip.Target.IsAlive()) clip.Evaluate(Time);
    }
}
