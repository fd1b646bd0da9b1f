using System.Threading.Tasks.Sources;

namespace Mall.Engine.Tasks;

/// <summary>
/// A reusable wait for the next frame, awaited as a <see cref="ValueTask"/>, so a loop that
/// awaits a frame at a time allocates nothing per frame. Its state changes on the loop only: a
/// cancellation from another thread is posted there. Continuations awaited on the loop run
/// inline when the wait completes, as a task's would.
/// </summary>
internal sealed class FrameWait : IValueTaskSource
{
    private const int Pending = 0;
    private const int Succeeded = 1;
    private const int Cancelled = 2;

    private readonly FrameScheduler owner;
    private int state;
    private short version;
    private Action<object?>? continuation;
    private object? continuationState;
    private SynchronizationContext? context;
    private ExecutionContext? executionContext;
    private CancellationToken token;
    private CancellationTokenRegistration registration;

    public FrameWait(FrameScheduler owner) => this.owner = owner;

    /// <summary>The frame in which the wait began; it completes in a later one.</summary>
    public long Mark { get; private set; }

    public bool IsDone => state != Pending;

    public ValueTask Task => new(this, version);

    public void Begin(long mark, CancellationToken ct)
    {
        Mark = mark;
        token = ct;
        if (ct.CanBeCanceled) registration = ct.UnsafeRegister(static s => ((FrameWait)s!).CancelFromToken(), this);
    }

    public void Complete() => Finish(Succeeded);

    public void Cancel() => Finish(Cancelled);

    public ValueTaskSourceStatus GetStatus(short token)
    {
        CheckVersion(token);
        return state switch
        {
            Pending => ValueTaskSourceStatus.Pending,
            Succeeded => ValueTaskSourceStatus.Succeeded,
            _ => ValueTaskSourceStatus.Canceled,
        };
    }

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags)
    {
        CheckVersion(token);
        if ((flags & ValueTaskSourceOnCompletedFlags.FlowExecutionContext) != 0) executionContext = ExecutionContext.Capture();
        if ((flags & ValueTaskSourceOnCompletedFlags.UseSchedulingContext) != 0) context = SynchronizationContext.Current;
        this.continuation = continuation;
        continuationState = state;
        if (this.state != Pending) Resume();
    }

    public void GetResult(short token)
    {
        CheckVersion(token);
        var result = state;
        if (result == Pending) throw new InvalidOperationException("The frame wait has not completed yet.");
        var cancelledBy = this.token;
        Reset();
        // A cancelled wait may still sit in the scheduler's list until its next sweep, so only
        // a completed one, already taken off the list, can be handed out again.
        if (result == Succeeded) owner.Recycle(this);
        else throw new OperationCanceledException(cancelledBy);
    }

    private void CancelFromToken()
    {
        if (owner.IsOnLoop) Cancel();
        else owner.Post(static s => ((FrameWait)s!).Cancel(), this);
    }

    private void Finish(int result)
    {
        if (state != Pending) return;
        state = result;
        registration.Dispose();
        registration = default;
        if (continuation != null) Resume();
    }

    private void Resume()
    {
        var next = continuation!;
        var nextState = continuationState;
        var capturedContext = context;
        var capturedExecution = executionContext;
        continuation = null;
        continuationState = null;
        context = null;
        executionContext = null;

        if (capturedContext != null && capturedContext != SynchronizationContext.Current)
            PostTo(capturedContext, next, nextState, capturedExecution);
        else Run(next, nextState, capturedExecution);
    }

    // Apart from Resume, whose every call would otherwise pay for this closure.
    private static void PostTo(SynchronizationContext target, Action<object?> next, object? nextState, ExecutionContext? execution) =>
        target.Post(static s => ((Action)s!)(), (Action)(() => Run(next, nextState, execution)));

    private static void Run(Action<object?> next, object? nextState, ExecutionContext? execution)
    {
        if (execution == null) next(nextState);
        else ExecutionContext.Run(execution, static s => { var (n, st) = ((Action<object?>, object?))s!; n(st); }, (next, nextState));
    }

    private void Reset()
    {
        version++;
        state = Pending;
        token = default;
        Mark = 0;
    }

    private void CheckVersion(short token)
    {
        if (token != version) throw new InvalidOperationException("A frame wait was awaited after it had been used up.");
    }
}
