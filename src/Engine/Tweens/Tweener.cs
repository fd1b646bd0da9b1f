using Mall.Engine.Tweens.Plugins;

namespace Mall.Engine.Tweens;

/// <summary>
/// A tween of one value, read through a getter when it starts and written through a setter
/// at every step. Made by the <see cref="TweenRunner"/> factories.
/// </summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenPlugin<T> plugin;
    private readonly T endValue;
    private T start;
    private T end;

    internal Tweener(TweenRunner runner, Func<T> getter, Action<T> setter, T endValue, float duration, TweenPlugin<T> plugin)
        : base(runner, duration, DefaultEase)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.endValue = endValue;
        this.plugin = plugin;
        Track();
    }

    /// <summary>When true the end value is an offset from the value the tween starts at.</summary>
    public bool IsRelative { get; private set; }

    internal void ApplyRelative(bool relative)
    {
        EnsureTimingEditable("relative flag");
        IsRelative = relative;
    }

    private protected override void OnStart()
    {
        start = getter();
        end = IsRelative ? plugin.Offset(start, endValue) : endValue;
    }

    private protected override void Render(double loopTime, long loop) =>
        Write(Duration > 0f ? (float)(loopTime / Duration) : 1f, loop);

    private protected override void OnRewind() => Write(0f, 0);

    private void Write(float progress, long loop)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        setter(plugin.Evaluate(start, end, Easing.Evaluate(Ease, progress, Overshoot), progress));
    }
}
