using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>
    /// Seconds within which a tween counts as having reached a point: summed frame times drift
    /// by a few ulps, and a tween must still land on its end in the frame where its time is up.
    /// </summary>
    internal const double Epsilon = 1e-5;

    private double position;
    private bool started;
    private bool rendered;
    private bool stopped;
    private bool everCompleted;

    /// <summary>True once the tween has written values (its start values are captured).</summary>
    internal bool HasRendered => rendered;

    private bool TargetGone =>
        (targetObject != null && !targetObject.IsAlive()) || (targetComponent != null && !targetComponent.IsAlive());

    /// <summary>Captures the starting values; runs once, when the delay is over.</summary>
    private protected abstract void OnStart();

    /// <summary>Shows the state at <paramref name="loopTime"/> seconds into loop number <paramref name="loop"/>.</summary>
    private protected abstract void Render(double loopTime, long loop);

    /// <summary>Puts the starting values back, as at the very beginning of the first loop.</summary>
    private protected abstract void OnRewind();

    private protected virtual void OnStopped()
    {
    }

    internal void Advance(float delta)
    {
        if (paused || stopped) return;
        Goto(position + delta);
    }

    /// <summary>Moves the playhead to <paramref name="target"/> seconds since the tween began (delay included).</summary>
    internal void Goto(double target)
    {
        if (stopped) return;
        if (TargetGone)
        {
            Stop(completed: false);
            return;
        }

        var full = FullDuration;
        if (target >= full - Epsilon) target = full;
        else if (target < 0) target = 0;
        if (rendered && target == position) return;
        position = target;
        var t = target - Delay;
        if (!started)
        {
            if (t < 0) return;
            started = true;
            OnStart();
        }

        rendered = true;
        var loop = Locate(t, out var loopTime);
        Render(loopTime, loop);
        if (stopped) return;
        Invoke(onUpdate);
        if (target == full && !stopped) ReachEnd();
    }

    /// <summary>Back to the beginning, keeping the captured starting values, and written back.</summary>
    internal void Rewind()
    {
        if (stopped || !started) return;
        OnRewind();
        position = 0;
        rendered = false;
    }

    internal void Stop(bool completed)
    {
        if (stopped) return;
        stopped = true;
        if (completed) everCompleted = true;
        OnStopped();
        if (completed) Invoke(onComplete);
        Invoke(onKill);
        if (completed) completion?.TrySetResult();
        else completion?.TrySetCanceled();
    }

    private protected void Invoke(Action? action)
    {
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            World.Log.LogError(e, "A tween callback failed");
        }
    }

    private void ReachEnd()
    {
        if (Parent == null)
        {
            Stop(completed: true);
            return;
        }

        // Inside a sequence the tween may be rewound and played again, so it stays alive.
        everCompleted = true;
        Invoke(onComplete);
        completion?.TrySetResult();
    }

    /// <summary>The loop the time falls in; a loop boundary belongs to the loop it ends.</summary>
    private long Locate(double t, out double loopTime)
    {
        if (t <= 0 || Duration <= 0f)
        {
            loopTime = t <= 0 ? 0 : Duration;
            return 0;
        }

        var loop = (long)Math.Ceiling((t - Epsilon) / Duration) - 1;
        if (loop < 0) loop = 0;
        if (Loops > 0 && loop > Loops - 1) loop = Loops - 1;
        loopTime = Math.Clamp(t - (loop * (double)Duration), 0, Duration);
        return loop;
    }

    private double EndOfCurrentLoop()
    {
        var t = position - Delay;
        var loop = t <= 0 ? 0 : Locate(t, out _);
        return Delay + ((loop + 1) * (double)Duration);
    }
}
