namespace Mall.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. The tweens inside are
/// driven by the sequence (not by the runner), each starting from the values it finds when its
/// time comes, so a tween appended after another starts where that one ended. Callbacks fire
/// when the playhead passes them going forwards. Build it completely before it starts.
/// </summary>
public sealed class Sequence : Tween
{
    // Playing to a loop's end goes this far past it, so that summing float durations can't leave
    // the last tween a hair short of its end.
    private const double PastEnd = 1.0;

    private readonly List<SequenceEntry> entries = [];
    private double lastTweenStart;
    private long lastLoop;
    private double lastTime = -1;

    internal Sequence(TweenRunner runner)
        : base(runner, 0f, Ease.Linear) => Track();

    /// <summary>Adds a tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        var at = Duration;
        Add(at, tween);
        lastTweenStart = at;
        return this;
    }

    /// <summary>Adds a tween that starts together with the previously added one.</summary>
    public Sequence Join(Tween tween)
    {
        Add(lastTweenStart, tween);
        return this;
    }

    /// <summary>Adds a tween at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        CheckTime(time);
        Add(time, tween);
        lastTweenStart = time;
        return this;
    }

    /// <summary>Extends the sequence by a pause of <paramref name="seconds"/>.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckTime(seconds);
        EnsureEditable();
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckTime(time);
        EnsureEditable();
        Place(new SequenceEntry(time, null, callback));
        Duration = Math.Max(Duration, time);
        return this;
    }

    private protected override void OnStart()
    {
    }

    private protected override void Render(double loopTime, long loop)
    {
        var time = Shape(Forwards(loop) ? loopTime : Duration - loopTime);
        if (time >= Duration) time = Duration + PastEnd;
        if (loop < lastLoop) Restart(0);
        while (lastLoop < loop)
        {
            PlayRange(lastTime, Forwards(lastLoop) ? Duration + PastEnd : 0);
            if (!IsActive) return;
            if (LoopType == LoopType.Restart) Restart(lastLoop + 1);
            else lastTime = Forwards(++lastLoop) ? -1 : Duration + PastEnd;
        }

        PlayRange(lastTime, time);
        lastTime = time;
    }

    private protected override void OnRewind() => Restart(0);

    private protected override void OnStopped()
    {
        for (var i = 0; i < entries.Count; i++) entries[i].Tween?.Stop(completed: false);
    }

    private static void CheckTime(float time)
    {
        if (!(time >= 0f) || float.IsInfinity(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "Sequence times are finite seconds, zero or more.");
    }

    private bool Forwards(long loop) => LoopType != LoopType.Yoyo || (loop & 1) == 0;

    private double Shape(double time)
    {
        if (Ease == Ease.Linear || Duration <= 0f) return time;
        return Math.Clamp(Duration * Easing.Evaluate(Ease, (float)(time / Duration), Overshoot), 0, Duration);
    }

    private void Add(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        tween.AttachTo(this);
        Place(new SequenceEntry(at, tween, null));
        Duration = (float)Math.Max(Duration, at + tween.FullDuration);
    }

    /// <summary>Keeps entries in time order (ties in the order added), so a step plays them in order.</summary>
    private void Place(SequenceEntry entry)
    {
        var index = entries.Count;
        while (index > 0 && entries[index - 1].Time > entry.Time) index--;
        entries.Insert(index, entry);
    }

    private void EnsureEditable()
    {
        if (Parent != null) throw new InvalidOperationException("Build a sequence completely before putting it in another one.");
        if (HasBegun || !IsActive) throw new InvalidOperationException("A sequence can't be changed once it has started.");
    }

    /// <summary>Rewinds every tween, latest first so the earliest one's starting values win, for loop <paramref name="loop"/>.</summary>
    private void Restart(long loop)
    {
        for (var i = entries.Count - 1; i >= 0; i--) entries[i].Tween?.Rewind();
        lastLoop = loop;
        lastTime = -1;
    }

    private void PlayRange(double from, double to)
    {
        if (to >= from)
        {
            for (var i = 0; i < entries.Count && IsActive; i++)
            {
                var (at, tween, callback) = entries[i];
                if (tween == null)
                {
                    if (at > from + Epsilon && at <= to + Epsilon) Invoke(callback);
                }
                else if (to - at >= -Epsilon || tween.HasRendered)
                {
                    tween.Goto(Math.Max(to - at, 0));
                }
            }

            return;
        }

        for (var i = entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var (at, tween, _) = entries[i];
            if (tween is { HasRendered: true }) tween.Goto(Math.Max(to - at, 0));
        }
    }
}
