using System.Collections;

namespace Mall.Engine.Routines;

/// <summary>
/// Routine steps that wait some scaled game seconds, then call an action: made once by their
/// owner and started again for each wait, instead of an iterator and a wait per call. One set of
/// steps serves one routine at a time: stop the routine running them before starting them again.
/// </summary>
public sealed class DelayedCall(Action action) : IEnumerator<object?>
{
    private WaitSeconds? wait;
    private int step = 2;

    public object? Current => step == 1 ? wait : null;

    object? IEnumerator.Current => Current;

    /// <summary>Rewinds the steps to wait <paramref name="seconds"/> before the call; the wait is kept while the duration stays the same.</summary>
    public IEnumerator<object?> After(float seconds)
    {
        if (wait?.Seconds != seconds) wait = new WaitSeconds(seconds);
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

    public void Dispose() => step = 2;

    public void Reset() => throw new NotSupportedException();
}
