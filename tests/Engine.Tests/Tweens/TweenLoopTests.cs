/*
 * Checks where looping tweens end, how often they complete and what killing them does. Each test
 * animates a local variable through a getter and a setter, counts callbacks, and steps the host at
 * 60 frames a second, so loop ends fall on known frames. Loop counts of -1 run until killed, and a
 * kill can either leave the value or jump to the end.
 */
using Mall.Engine.Tweens;

namespace Mall.Engine.Tests.Tweens;

public sealed class TweenLoopTests
{
    /// <summary>
    /// A yoyo runs back on its even loops, so two loops end at the start, 0, and three at 8. A
    /// restart ends at 8 whatever the count.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 8f)]
    [InlineData(LoopType.Restart, 2, 8f)]
    [InlineData(LoopType.Restart, 3, 8f)]
    public void ATweenEndsWhereItsLastLoopEnds(LoopType type, int loops, float expectedEnd)
    {
        using var host = TestHost.Create(out _);
        var value = 0f;
        var completed = 0;
        host.World.Tweens.To(() => value, v => value = v, 8f, 0.5f).SetEase(Ease.InOutSine).SetLoops(loops, type).OnComplete(() => completed++);

        // A loop lasts 30 frames, so with three loops this stops at frame 89, one short of the
        // end.
        host.RunFrames((30 * loops) - 1);
        Assert.Equal(0, completed);

        host.RunFrames(1);
        Assert.Equal(expectedEnd, value);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2f)]
    [InlineData(LoopType.Yoyo, 6f)]
    public void TheSecondLoopRunsForwardsOrBackwards(LoopType type, float expectedQuarterIntoSecondLoop)
    {
        using var host = TestHost.Create(out _);
        var value = 0f;
        host.World.Tweens.To(() => value, v => value = v, 8f, 1f).SetEase(Ease.Linear).SetLoops(2, type);

        host.RunFrames(60);
        // On the boundary frame the value is the end of the first loop, even for a restart whose
        // next loop begins at 0.
        Assert.Equal(8f, value);

        // Fifteen frames are a quarter of the second loop: a restart has climbed to 8 × 0.25 = 2,
        // a yoyo has fallen to 8 × 0.75 = 6.
        host.RunFrames(15);
        Assert.Equal(expectedQuarterIntoSecondLoop, value, 1e-3f);
    }

    [Fact]
    public void AnEndlessLoopNeverCompletesButKillStopsIt()
    {
        using var host = TestHost.Create(out _);
        var value = 0f;
        var (completed, killed) = (0, 0);
        var tween = host.World.Tweens.To(() => value, v => value = v, 1f, 0.25f).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completed++).OnKill(() => killed++);
        var done = tween.AwaitCompletion();

        host.RunFrames(6000);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completed);
        Assert.False(done.IsCompleted);

        // 6000 frames are exactly 400 loops of 15 frames. Seven more put the kill in the middle of
        // a loop, where a value that kept moving would show.
        host.RunFrames(7);
        tween.Kill();
        var frozen = value;
        host.RunFrames(30);

        Assert.False(tween.IsActive);
        Assert.Equal(frozen, value);
        Assert.Equal((0, 1), (completed, killed));
        Assert.True(done.IsCanceled);
        Assert.Equal(0, host.World.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(true, 5f, 1)]
    [InlineData(false, 2.5f, 0)]
    public void KillEitherJumpsToTheEndAndCompletesOnceOrLeavesTheValue(bool complete, float expectedValue, int expectedCompletions)
    {
        using var host = TestHost.Create(out _);
        var value = 0f;
        var (completed, killed) = (0, 0);
        var tween = host.World.Tweens.To(() => value, v => value = v, 5f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => completed++).OnKill(() => killed++);
        var done = tween.AwaitCompletion();
        host.RunFrames(30);

        tween.Kill(complete);
        // The second kill must change nothing: the counts below still expect one kill and at most
        // one completion.
        tween.Kill(complete);
        host.RunFrames(60);

        Assert.Equal(expectedValue, value, 1e-3f);
        Assert.Equal((expectedCompletions, 1), (completed, killed));
        Assert.Equal(complete, done.IsCompletedSuccessfully);
        Assert.Equal(!complete, done.IsCanceled);
    }

    [Fact]
    public void KillingAnEndlessLoopWithCompletionEndsItsCurrentLoop()
    {
        using var host = TestHost.Create(out _);
        var value = 0f;
        var completed = 0;
        var tween = host.World.Tweens.To(() => value, v => value = v, 4f, 0.5f).SetLoops(-1).OnComplete(() => completed++);
        // Frame 40 is 10 frames into the second 30-frame loop, so the value is short of 4 when the
        // kill comes.
        host.RunFrames(40);

        tween.Kill(complete: true);

        Assert.Equal(4f, value);
        // Killing with completion is what lets an endless tween complete at all, and it does so
        // once.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void KillingWithCompletionBeforeTheFirstStepStillTakesTheStartAndLandsOnTheEnd()
    {
        using var host = TestHost.Create(out _);
        var value = 3f;
        var seen = new List<float>();
        var tween = host.World.Tweens.To(() => value, v => { value = v; seen.Add(v); }, 7f, 1f).SetDelay(2f);

        tween.Kill(complete: true);

        // The kill comes during the two-second delay, so the setter runs once, with the end value,
        // and the start of 3 is not written back.
        Assert.Equal([7f], seen);
    }

    [Fact]
    public void AZeroLengthTweenLandsOnItsEndInItsFirstStep()
    {
        using var host = TestHost.Create(out _);
        var value = 0f;
        var completed = 0;
        // The endless loop count does not keep a zero-length tween alive: after three frames it
        // has completed once, not three times.
        host.World.Tweens.To(() => value, v => value = v, 2f, 0f).SetLoops(-1).OnComplete(() => completed++);

        host.RunFrames(3);

        Assert.Equal((2f, 1), (value, completed));
    }
}
