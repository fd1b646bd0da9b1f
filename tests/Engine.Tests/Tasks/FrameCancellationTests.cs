/*
 * Checks how frame waits end early: by the token of a destroyed object, by a token cancelled
 * beforehand, or by a condition that throws. The tests look at the task's state, and the first
 * also follows the exception into the awaiting method.
 */
using Mall.Engine.Tasks;

namespace Mall.Engine.Tests.Tasks;

public sealed class FrameCancellationTests
{
    [Fact]
    public void DestroyingTheObjectCancelsADelayOnItsToken()
    {
        using var host = TestHost.Create(out var scene);
        var owner = scene.Create("owner");
        Task? delay = null;
        var outcome = "pending";
        using (host.World.Enter()) Wait().Forget(host.World.Log);
        host.RunFrames(2);

        // Destroy does not cancel the token on the spot. The outcome is still pending right after
        // the call, and one more frame both cancels the delay and resumes the waiter.
        owner.Destroy();
        Assert.Equal("pending", outcome);
        host.RunFrames(1);

        Assert.True(delay!.IsCanceled);
        Assert.Equal("cancelled by the owner's token", outcome);

        async Task Wait()
        {
            var token = owner.DestroyCancellationToken;
            delay = Frames.Delay(10_000, token);
            try
            {
                await delay;
                outcome = "finished";
            }
            catch (OperationCanceledException e) when (e.CancellationToken == token)
            {
                // The filter admits only a cancellation that carries the owner's token, so any
                // other would leave the outcome pending.
                outcome = "cancelled by the owner's token";
            }
        }
    }

    [Fact]
    public void WaitsOnAnAlreadyCancelledTokenAreCancelledAtOnce()
    {
        using var host = TestHost.Create(out _);
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        // No frame runs before these checks, so the tasks must come back already cancelled.
        // Cancellation even wins over a condition that is true.
        Assert.True(host.World.Scheduler.Delay(100, cancelled.Token).IsCanceled);
        Assert.True(host.World.Scheduler.NextFrame(cancelled.Token).IsCanceled);
        Assert.True(host.World.Scheduler.NextFixedStep(cancelled.Token).IsCanceled);
        Assert.True(host.World.Scheduler.WaitUntil(() => true, cancelled.Token).IsCanceled);
    }

    [Fact]
    public void AThrowingConditionFaultsItsWait()
    {
        using var host = TestHost.Create(out _);
        var wait = host.World.Scheduler.WaitUntil(() => throw new InvalidOperationException("bad condition"));

        host.RunFrames(1);

        // A task wraps its fault in an AggregateException, so the condition's own exception is the
        // inner one.
        Assert.Equal("bad condition", Assert.IsType<InvalidOperationException>(wait.Exception?.InnerException).Message);
    }
}
