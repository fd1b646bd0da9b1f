using Mall.Engine.Scenes;

namespace Mall.Engine.Tweens;

/// <summary>Fluent settings of tweens and sequences; each returns the tween it was given.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = Tween.DefaultOvershoot)
        where T : Tween
    {
        tween.ApplyEase(ease, overshoot);
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first loop; set it before the tween starts.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: forever); set it before the tween starts.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.ApplyLoops(loops, type);
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween ignores the clock's time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled)
        where T : Tween
    {
        tween.ApplyUnscaled(unscaled);
        return tween;
    }

    /// <summary>Binds the tween to <paramref name="target"/>: it dies, without completing, when the target is destroyed.</summary>
    public static T SetTarget<T>(this T tween, SceneObject target)
        where T : Tween
    {
        tween.ApplyTarget(target);
        return tween;
    }

    public static T SetTarget<T>(this T tween, Component target)
        where T : Tween
    {
        tween.ApplyTarget(target);
        return tween;
    }

    /// <summary>Makes the end value an offset from the value at the start; set it before the tween starts.</summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween, bool relative = true)
        where TValue : struct
    {
        tween.ApplyRelative(relative);
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (in a sequence, each time it does); replaces an earlier one.</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.ApplyOnComplete(action);
        return tween;
    }

    /// <summary>Runs after every step that changed the tween's values; replaces an earlier one.</summary>
    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.ApplyOnUpdate(action);
        return tween;
    }

    /// <summary>Runs once when the tween stops for good: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action action)
        where T : Tween
    {
        tween.ApplyOnKill(action);
        return tween;
    }
}
