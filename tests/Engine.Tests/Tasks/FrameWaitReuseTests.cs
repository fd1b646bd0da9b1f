/*
 * Runs several endless NextFrame loops side by side to show that reused waits allocate nothing and
 * resume the right waiter. Loops are started inside World.Enter and resumed by RunFrames, and each
 * keeps its own count or name so a mix-up shows in the result. Cancellation is tested both from a
 * destroyed object and from another thread.
 */
using Mall.Engine.Tasks;

namespace Mall.Engine.Tests.Tasks;

/// <summary>Next-frame waits are reused from wait to wait; reuse must never mix up two waiters.</summary>
public sealed class FrameWaitReuseTests
{
    [Fact]
    public void LoopsAwaitingFrameAfterFrameAllocateNothingPerFrame()
    {
        using var host = TestHost.Create(out var scene);
        var owner = scene.Create("owner");
        var ticks = new int[3];
        using (host.World.Enter())
        {
            // The first loop waits with a token that can be cancelled and the others with none, so
            // both kinds of wait are measured.
            for (var i = 0; i < ticks.Length; i++) Loop(i, i == 0 ? owner.DestroyCancellationToken : default).Forget(host.World.Log);
        }

        FrameAllocations.AssertNone(host, warmUpFrames: 60, measuredFrames: 600);

        // 60 warm-up and 600 measured frames make 660, so each loop resumed exactly once a frame,
        // with no wait lost or doubled.
        Assert.All(ticks, t => Assert.Equal(660, t));

        async Task Loop(int index, CancellationToken token)
        {
            while (true)
            {
                await Frames.NextFrame(token);
                ticks[index]++;
            }
        }
    }

    [Fact]
    public void AWaiterCancelledMidWayLeavesTheOthersOnTheirOwnFrames()
    {
        using var host = TestHost.Create(out var scene);
        var doomed = scene.Create("doomed");
        var log = new List<string>();
        using (host.World.Enter())
        {
            Loop("doomed", doomed.DestroyCancellationToken).Forget(host.World.Log);
            Loop("steady", default).Forget(host.World.Log);
        }

        host.RunFrames(2);
        // The object goes at the end of the next frame, after its scheduled work.
        doomed.Destroy();
        host.RunFrames(3);
        // Starts after five frames, when the doomed loop has given up its wait. Its first entry
        // must come in frame 6, next to "steady 6", and the steady loop's count must not be
        // disturbed.
        using (host.World.Enter()) Loop("late", default).Forget(host.World.Log);
        host.RunFrames(2);

        Assert.Equal(
            ["doomed 1", "steady 1", "doomed 2", "steady 2", "doomed 3", "steady 3", "doomed cancelled", "steady 4", "steady 5", "steady 6", "late 1", "steady 7", "late 2"],
            log);

        async Task Loop(string name, CancellationToken token)
        {
            var frames = 0;
            try
            {
                while (true)
                {
                    await Frames.NextFrame(token);
                    log.Add($"{name} {++frames}");
                }
            }
            catch (OperationCanceledException e) when (e.CancellationToken == token)
            {
                log.Add($"{name} cancelled");
            }
        }
    }

    [Fact]
    public void ACancellationFromAnotherThreadReachesTheWaiterOnTheLoop()
    {
        using var host = TestHost.Create(out _);
        using var cancel = new CancellationTokenSource();
        int? cancelledOnThread = null;
        using (host.World.Enter()) Wait().Forget(host.World.Log);
        host.RunFrames(1);

        var other = new Thread(cancel.Cancel);
        other.Start();
        // Join makes sure Cancel has returned before the check below. The value is still null
        // then, so the waiter was not resumed on the cancelling thread; the next frame resumes it
        // on the thread that runs the frames.
        other.Join();
        Assert.Null(cancelledOnThread);
        host.RunFrames(1);

        Assert.Equal(Environment.CurrentManagedThreadId, cancelledOnThread);

        async Task Wait()
        {
            try
            {
                while (true) await host.World.Scheduler.NextFrame(cancel.Token);
            }
            catch (OperationCanceledException)
            {
                cancelledOnThread = Environment.CurrentManagedThreadId;
            }
        }
    }
}
