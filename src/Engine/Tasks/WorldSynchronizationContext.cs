namespace Mall.Engine.Tasks;

/// <summary>Brings awaited continuations back to the world's loop, where they run with the scheduled work.</summary>
internal sealed class WorldSynchronizationContext(World owner) : SynchronizationContext
{
    public World Owner => owner;

    public override void Post(SendOrPostCallback d, object? state) => owner.Scheduler.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;
}
