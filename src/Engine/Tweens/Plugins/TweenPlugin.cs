namespace Mall.Engine.Tweens.Plugins;

/// <summary>How one kind of value moves from its start to its end.</summary>
internal abstract class TweenPlugin<T>
    where T : struct
{
    /// <summary>
    /// The value at <paramref name="eased"/> progress (the ease applied; may overshoot 0..1) and
    /// <paramref name="linear"/> progress (time only). Exactly <paramref name="start"/> at 0.
    /// </summary>
    public abstract T Evaluate(T start, T end, float eased, float linear);

    /// <summary>The end of a relative tween: <paramref name="value"/> moved by <paramref name="by"/>.</summary>
    public abstract T Offset(T value, T by);
}
