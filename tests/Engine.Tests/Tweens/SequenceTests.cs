/*
 * Checks how a sequence places its parts in time, drives them, loops them and is killed. Parts
 * come from the world's tween runner and belong to the sequence once added, so the runner counts
 * and steps only the sequence. The tests run whole frames of 1/60 s and compare positions,
 * callback counts or start frames with times worked out by hand.
 */
using System.Numerics;
using Mall.Engine.Tests.Support;
using Mall.Engine.Tweens;

namespace Mall.Engine.Tests.Tweens;

public sealed class SequenceTests
{
    [Fact]
    public void AppendJoinInsertIntervalsAndCallbacksStartAtTheirTimes()
    {
        using var host = TestHost.Create(out _);
        var runner = host.World.Tweens;
        var starts = new Dictionary<string, long>();
        // OnUpdate calls this in every frame a part plays, and TryAdd keeps only the first, which
        // is the frame it started.
        void Mark(string name) => starts.TryAdd(name, host.World.Time.FrameCount);
        Tween Part(string name, float duration) => runner.To(() => 0f, _ => { }, 1f, duration).OnUpdate(() => Mark(name));

        var inner = runner.CreateSequence().AppendInterval(0.1f).AppendCallback(() => Mark("inner callback"));
        var sequence = runner.CreateSequence()
            .Append(Part("a", 0.5f))
            .Join(Part("joined", 0.25f))
            .Append(Part("b", 0.5f))
            .Insert(0.25f, Part("inserted", 0.1f))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("end callback"))
            .InsertCallback(0.2f, () => Mark("callback at 0.2"))
            .InsertCallback(0f, () => Mark("callback at 0"))
            .Insert(0.75f, inner)
            .Append(Part("delayed", 0.25f).SetDelay(0.25f))
            .OnComplete(() => Mark("complete"));

        // a and b fill 0 to 1 s, the interval ends at 1.5 s, and the last part adds 0.25 s of
        // delay and 0.25 s of play. Joined and inserted parts lie within that time and add
        // nothing. The inner callback comes at 0.75 + 0.1 = 0.85 s, frame 51.
        Assert.Equal(2f, sequence.Duration, 1e-5f);
        host.RunFrames(150);

        // Frame n ends at n/60 s; a part starting at s shows in frame 60 s.
        var expected = new Dictionary<string, long>
        {
            ["a"] = 1,
            ["joined"] = 1,
            ["callback at 0"] = 1,
            ["callback at 0.2"] = 12,
            ["inserted"] = 15,
            ["b"] = 30,
            ["inner callback"] = 51,
            ["end callback"] = 90,
            ["delayed"] = 105,
            ["complete"] = 120,
        };
        Assert.Equal(expected.OrderBy(e => e.Key), starts.OrderBy(e => e.Key));
    }

    [Fact]
    public void AChainedTweenStartsFromWhereThePreviousOneEnded()
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("cart").Transform;
        var runner = host.World.Tweens;
        runner.CreateSequence()
            .Append(runner.Move(t, new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Append(runner.Move(t, new Vector3(3, 0, 0), 0.5f).SetEase(Ease.Linear));

        host.RunFrames(45);
        // At 0.75 s the second move is half way from 1 to 3. Had it taken its start when it was
        // created, at 0, x would be 1.5.
        Approx.Equal(new Vector3(2, 0, 0), t.Position, 1e-3f);

        host.RunFrames(15);
        Assert.Equal(new Vector3(3, 0, 0), t.Position);
    }

    [Fact]
    public void TweensInASequenceAreDrivenByItNotByTheRunner()
    {
        using var host = TestHost.Create(out _);
        var runner = host.World.Tweens;
        var value = 0f;
        var part = runner.To(() => value, v => value = v, 1f, 0.5f);
        var sequence = runner.CreateSequence().AppendInterval(0.5f).Append(part);

        host.RunFrames(30);

        // Only the sequence counts as active. At 0.5 s its interval has just ended, so the part
        // still stands at its start.
        Assert.Equal(1, runner.ActiveCount);
        Assert.Equal(0f, value, 1e-3f);
        Assert.Same(sequence, part.Parent);
        // A tween that already has a parent cannot join a second sequence, and a sequence that has
        // begun to play accepts no more parts.
        Assert.Throws<InvalidOperationException>(() => runner.CreateSequence().Append(part));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    /// <summary>
    /// One pass lasts 1 s. Restart plays forwards twice, ends at 3 and fires the callback twice;
    /// Yoyo comes back to 0 and fires it only on the way out.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3f, 2)]
    [InlineData(LoopType.Yoyo, 0f, 1)]
    public void ALoopedSequenceReplaysItsTweensAndCallbacks(LoopType type, float expectedEnd, int expectedCallbacks)
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("bin").Transform;
        var runner = host.World.Tweens;
        var (callbacks, completed) = (0, 0);
        runner.CreateSequence()
            .Append(runner.LocalMove(t, new Vector3(1, 0, 0), 0.5f))
            .AppendCallback(() => callbacks++)
            .Append(runner.LocalMove(t, new Vector3(3, 0, 0), 0.5f))
            .SetLoops(2, type)
            .OnComplete(() => completed++);

        host.RunFrames(60);
        Assert.Equal(new Vector3(3, 0, 0), t.LocalPosition);

        host.RunFrames(15);
        // A quarter of a second into the second pass, Restart is back in the first move (0 to 1),
        // while Yoyo is undoing the second (3 to 1).
        Assert.InRange(t.LocalPosition.X, type == LoopType.Restart ? 0f : 1f, type == LoopType.Restart ? 1f : 3f);

        host.RunFrames(45);
        Assert.Equal(new Vector3(expectedEnd, 0, 0), t.LocalPosition);
        Assert.Equal((expectedCallbacks, 1), (callbacks, completed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KillingASequenceEndsOrFreezesEverythingInIt(bool complete)
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("sign").Transform;
        var runner = host.World.Tweens;
        var (callbacks, completed) = (0, 0);
        var grow = runner.Scale(t, 2f, 0.5f);
        var sequence = runner.CreateSequence()
            .Append(grow)
            .AppendCallback(() => callbacks++)
            .Append(runner.Move(t, new Vector3(0, 4, 0), 0.5f))
            .OnComplete(() => completed++);
        var done = sequence.AwaitCompletion();
        // Stops at 0.25 s, half way through the scaling, with the callback and the move still to
        // come.
        host.RunFrames(15);
        var scaleAtKill = t.LocalScale;

        sequence.Kill(complete);
        // The extra second shows that nothing keeps moving or fires late after the kill.
        host.RunFrames(60);

        Assert.Equal(complete ? new Vector3(0, 4, 0) : Vector3.Zero, t.Position);
        Assert.Equal(complete ? new Vector3(2f) : scaleAtKill, t.LocalScale);
        // Killing with completion still fires the callback that had not been reached and
        // OnComplete, once each. Without it neither fires, and the awaited task does not complete
        // successfully.
        Assert.Equal(complete ? (1, 1) : (0, 0), (callbacks, completed));
        Assert.False(grow.IsActive);
        Assert.Equal(complete, done.IsCompletedSuccessfully);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void AnEmptySequenceCompletesAtItsFirstStep()
    {
        using var host = TestHost.Create(out _);
        var completed = 0;
        host.World.Tweens.CreateSequence().OnComplete(() => completed++);

        // Two frames run, so a sequence that completed again in the second would be caught.
        host.RunFrames(2);

        Assert.Equal(1, completed);
    }
}
