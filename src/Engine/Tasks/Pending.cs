namespace Mall.Engine.Tasks;

/// <summary>One awaited wait of the scheduler: its task, its due point and its cancellation.</summary>
internal sealed class Pending
{
    private readonly TaskCompletionSource source = new(TaskCreationOptions.None);
    private CancellationTokenRegistration registration;

    private Pending(double dueTime, long mark)
    {
        DueTime = dueTime;
        Mark = mark;
    }

    public Task Task => source.Task;

    public double DueTime { get; }

    /// <summary>The frame or fixed step in which the wait began; it completes in a later one.</summary>
    public long Mark { get; }

    public static Pending Create(CancellationToken ct, double dueTime, long mark)
    {
        var wait = new Pending(dueTime, mark);
        if (ct.IsCancellationRequested) wait.source.TrySetCanceled(ct);
        else if (ct.CanBeCanceled) wait.registration = ct.Register(static (s, token) => ((Pending)s!).Cancel(token), wait);
        return wait;
    }

    public void Complete()
    {
        registration.Dispose();
        source.TrySetResult();
    }

    public void Fail(Exception e)
    {
        registration.Dispose();
        source.TrySetException(e);
    }

    /// <summary>Cancels the wait; the awaiter's exception carries <paramref name="token"/> so it can tell whose cancellation it was.</summary>
    public void Cancel(CancellationToken token = default) => source.TrySetCanceled(token);
}
