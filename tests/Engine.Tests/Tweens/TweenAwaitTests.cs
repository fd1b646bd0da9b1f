/*
 * Checks how waiting on a tween ends: successfully when it finishes, cancelled when it is killed.
 * The tests take a task from AwaitCompletion or await the tween itself, then drive time by hand
 * with RunFrames, so nothing moves on between those calls. Sixty frames make one second.
 */
using System.Numerics;
using Mall.Engine.Tweens;

namespace Mall.Engine.Tests.Tweens;

public sealed class TweenAwaitTests
{
    [Fact]
    public void AwaitingATweenResumesInTheFrameItEndsWithTheEndValueInPlace()
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("item").Transform;
        // 0.35 seconds at 60 frames a second is 21 frames, the frame number expected at the end.
        var tween = host.World.Tweens.Jump(t, new Vector3(2, 0, 0), 1f, 1, 0.35f);
        var resumed = (Frame: 0L, Position: Vector3.Zero);
        Task flight;
        // Fly runs synchronously up to its await, so it is already waiting on the tween before the
        // first frame runs.
        using (host.World.Enter()) flight = Fly();

        host.RunFrames(30);

        Assert.True(flight.IsCompletedSuccessfully);
        Assert.Equal((21L, new Vector3(2, 0, 0)), resumed);

        async Task Fly()
        {
            await tween;
            resumed = (host.World.Time.FrameCount, t.Position);
        }
    }

    [Fact]
    public void AwaitingAKilledTweenIsCancelledAndSoIsAwaitingItLater()
    {
        using var host = TestHost.Create(out _);
        var tween = host.World.Tweens.To(() => 0f, _ => { }, 1f, 1f);
        var early = tween.AwaitCompletion();
        host.RunFrames(10);

        tween.Kill();

        Assert.True(early.IsCanceled);
        // Asking again after the kill must also give a cancelled task, not one that stays pending.
        Assert.True(tween.AwaitCompletion().IsCanceled);
    }

    [Fact]
    public void AwaitingAFinishedTweenCompletesAtOnce()
    {
        using var host = TestHost.Create(out _);
        var tween = host.World.Tweens.To(() => 0f, _ => { }, 1f, 0.1f);
        host.RunFrames(10);

        Assert.True(tween.AwaitCompletion().IsCompletedSuccessfully);
    }

    [Fact]
    public void ATweenInASequenceCompletesWhenItsPartIsDone()
    {
        using var host = TestHost.Create(out _);
        var runner = host.World.Tweens;
        var first = runner.To(() => 0f, _ => { }, 1f, 0.5f);
        var never = runner.To(() => 0f, _ => { }, 1f, 0.5f);
        var sequence = runner.CreateSequence().Append(first).Append(never);
        var (firstDone, neverDone) = (first.AwaitCompletion(), never.AwaitCompletion());

        host.RunFrames(40);
        // At frame 40 the first tween has been over since frame 30 and the second is 10 frames in,
        // so the kill cancels only the second.
        sequence.Kill();

        Assert.True(firstDone.IsCompletedSuccessfully);
        Assert.True(neverDone.IsCanceled);
    }
}
