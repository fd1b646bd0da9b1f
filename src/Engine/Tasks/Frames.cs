/*
 * Forwards each wait to the scheduler of the world current on the calling thread. That world is
 * looked up during the call itself, so without one the exception is thrown at once rather than
 * through the returned task.
 */
namespace Mall.Engine.Tasks;

/// <summary>Awaitable waits on the ambient world's clock (the world whose frame is running).</summary>
public static class Frames
{
    public static Task Delay(int milliseconds, CancellationToken ct = default) => Scheduler.Delay(milliseconds, ct);

    public static ValueTask NextFrame(CancellationToken ct = default) => Scheduler.NextFrame(ct);

    public static Task NextFixedStep(CancellationToken ct = default) => Scheduler.NextFixedStep(ct);

    public static Task WaitUntil(Func<bool> condition, CancellationToken ct = default) => Scheduler.WaitUntil(condition, ct);

    private static FrameScheduler Scheduler =>
        (World.Current ?? throw new InvalidOperationException("No world runs on this thread; use world.Scheduler.")).Scheduler;
}
