using System.Collections;

namespace Mall.Engine.Routines;

/// <summary>
/// Routine steps that wait some scaled game seconds, then call an action: made once by their
/// owner and started again for each wait, instead of an iterator and a wait per call. One set of
/// steps serves one routine at a time: stop the routine running them before starting them again,
/// unless they are started again from their own action, which is their routine's last step.
/// </summary>
public sealed class DelayedCall(Action action) : IEnumerator<object?>
{
    // One wait for every call: the runner reads its seconds when it is yielded.
    private readonly WaitSeconds wait = new(0f);
    private int step = 2;

    public object? Current => step == 1 ? wait : null;

    object? IEnumerator.Current => Current;

    /// <summary>Rewinds the steps to wait <paramref name="seconds"/> before the call.</summary>
    public IEnumerator<object?> After(float seconds)
    {
        wait.Seconds = seconds;
        step = 0;
        return this;
    }

    public bool MoveNext()
    {
        switch (step)
        {
            case 0:
                step = 1;
                return true;
            case 1:
                // Ended before the call, so that the action may start these steps again.
                step = 2;
                action();
                return false;
            default:
                return false;
        }
    }

    // Nothing to let go of; and the routine that ran the action disposes the steps after it, when
    // the action may already have started them again.
    public void Dispose()
    {
    }

    public void Reset() => throw new NotSupportedException();
}
