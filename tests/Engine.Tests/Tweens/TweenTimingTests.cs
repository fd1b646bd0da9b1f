/*
 * Checks when tweens start, advance and finish, and which value they hold at a given moment. The
 * host steps 60 frames a second, so durations, delays and pauses turn into exact frame counts. A
 * typical test runs to a chosen frame, compares the value, then runs on to the end. End values are
 * mostly compared exactly, because a tween must land on its end without rounding error, while
 * values on the way get a small tolerance.
 */
using System.Numerics;
using Mall.Engine.Tests.Support;
using Mall.Engine.Tweens;

namespace Mall.Engine.Tests.Tweens;

public sealed class TweenTimingTests
{
    [Theory]
    [InlineData(1f, 60, Ease.OutQuad)]
    [InlineData(0.5f, 30, Ease.Linear)]
    [InlineData(2f, 120, Ease.InOutSine)]
    [InlineData(0.25f, 15, Ease.OutBack)]
    public void AMoveLandsExactlyOnItsEndInTheFrameItsTimeIsUpAndNotBefore(float duration, int frames, Ease ease)
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("box").Transform;
        var end = new Vector3(3.3f, -1.7f, 0.1f);
        var completed = 0;
        var tween = host.World.Tweens.Move(t, end, duration).SetEase(ease).OnComplete(() => completed++);

        // Stopping one frame early catches a tween that finishes too soon; the single frame after
        // it catches one that finishes late through rounding. For 0.25 seconds these are frames 14
        // and 15.
        host.RunFrames(frames - 1);
        Assert.NotEqual(end, t.Position);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completed);

        host.RunFrames(1);
        Assert.Equal(end, t.Position);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutCubic)]
    public void TheValueHalfWayFollowsTheEase(Ease ease)
    {
        using var host = TestHost.Create(out _);
        var value = 0f;
        host.World.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(ease);

        host.RunFrames(30);

        // At half time InQuad, for example, gives 0.5 × 0.5 = 0.25, so the value must be 2.5.
        Assert.Equal(10f * Easing.Evaluate(ease, 0.5f), value, 1e-3f);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuad()
    {
        using var host = TestHost.Create(out _);
        var value = 0f;
        var tween = host.World.Tweens.To(() => value, v => value = v, 1f, 1f);

        host.RunFrames(30);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        // OutQuad at half time is 1 - 0.5 × 0.5 = 0.75, where a linear tween would give 0.5.
        Assert.Equal(0.75f, value, 1e-3f);
    }

    [Fact]
    public void OutBackOvershootsTheEndMidWayAndSettlesOnIt()
    {
        using var host = TestHost.Create(out _);
        var value = 0f;
        var highest = 0f;
        // The peak has to be recorded every frame, since the value is back at exactly 1 when the
        // tween ends.
        host.World.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.OutBack).OnUpdate(() => highest = MathF.Max(highest, value));

        host.RunFrames(60);

        Assert.InRange(highest, 1.05f, 1.2f);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void ADelayedTweenWaitsAndTakesItsStartWhenTheDelayIsOver()
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("box").Transform;
        // Delay and move take 30 frames each, so the stops below are mid-delay, end of delay,
        // mid-move and end.
        host.World.Tweens.Move(t, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);

        host.RunFrames(15);
        Assert.Equal(Vector3.Zero, t.Position);

        // Moved during the delay: the tween must start from here, not from where it was made.
        t.Position = new Vector3(4, 0, 0);
        host.RunFrames(15);
        Approx.Equal(new Vector3(4, 0, 0), t.Position, 1e-3f);

        // Halfway from 4 to 10 is 7. Had the start been taken when the tween was made, at 0, this
        // would read 5.
        host.RunFrames(15);
        Approx.Equal(new Vector3(7, 0, 0), t.Position, 1e-3f);

        host.RunFrames(15);
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
    }

    /// <summary>
    /// Thirty frames are half a second: scaled progress is 0.5 times the time scale, while unscaled
    /// progress stays 0.5 even when the scale is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.5f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(2f, false, 1f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 0.5f)]
    [InlineData(0.5f, true, 0.5f)]
    public void ProgressFollowsTheTimeScaleUnlessTheTweenRunsUnscaled(float timeScale, bool unscaled, float expected)
    {
        using var host = TestHost.Create(out _);
        host.World.Time.TimeScale = timeScale;
        var value = 0f;
        host.World.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled);

        host.RunFrames(30);

        Assert.Equal(expected, value, 1e-3f);
    }

    [Fact]
    public void APausedTweenHoldsItsValueAndGoesOnWhenPlayed()
    {
        using var host = TestHost.Create(out _);
        var value = 0f;
        var tween = host.World.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        host.RunFrames(15);

        tween.Pause();
        // These 30 frames must not count. The 15 before and the 45 after make up the full second.
        host.RunFrames(30);
        Assert.Equal(0.25f, value, 1e-3f);
        Assert.False(tween.IsPlaying);
        // Pausing clears IsPlaying only; the tween stays active and can be resumed.
        Assert.True(tween.IsActive);

        tween.Play();
        host.RunFrames(45);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void ATweenMadeByACallbackTakesItsFirstStepNextFrameLikeTheSchedulersWaits()
    {
        using var host = TestHost.Create(out _);
        var runner = host.World.Tweens;
        var value = 0f;
        var finishedAt = 0L;
        // The first tween ends in frame 30 and its callback makes the second, which takes its 30
        // steps in frames 31 to 60. A step already taken in frame 30 would finish it at 59.
        runner.To(() => 0f, _ => { }, 1f, 0.5f).OnComplete(() =>
            runner.To(() => value, v => value = v, 1f, 0.5f).OnComplete(() => finishedAt = host.World.Time.FrameCount));

        host.RunFrames(60);

        Assert.Equal(60, finishedAt);
    }
}
