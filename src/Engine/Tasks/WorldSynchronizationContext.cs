namespace Mall.Engine.Tasks;

/// <summary>Brings awaited continuations back to the world's loop, where they run with the scheduled work.</summary>
internal sealed class WorldSynchronizationContext(FrameScheduler scheduler) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => scheduler.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;
}
