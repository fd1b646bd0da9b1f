/*
 * Checks the tie between a tween and the object or component it is bound to. Destroying the target
 * kills the tween, deactivating it does not, and KillAll reaches tweens bound to the object or to
 * its components. Transform tweens are bound when made, while those made from a getter and setter
 * need SetTarget. The last test covers isolation instead: an exception in one tween's callback is
 * logged and the others run on.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;

namespace Mall.Engine.Tests.Tweens;

public sealed class TweenTargetTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingTheTargetKillsTheTweenWithoutFurtherWritesOrCompletion(bool bindToComponent)
    {
        using var host = TestHost.Create(out var scene, out var log);
        var obj = scene.Create("lamp");
        var part = obj.AddComponent<Marker>();
        var (writes, completed, killed) = (0, 0, 0);
        var tween = host.World.Tweens.To(() => 0f, _ => writes++, 1f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        if (bindToComponent) tween.SetTarget(part);
        else tween.SetTarget(obj);
        var done = tween.AwaitCompletion();
        host.RunFrames(10);

        if (bindToComponent) part.Destroy();
        else obj.Destroy();
        // The count is taken after the destroy, and 90 frames outlast the 50 the tween had left,
        // so one that was still alive would write again and complete.
        var writesBefore = writes;
        host.RunFrames(90);

        Assert.Equal(writesBefore, writes);
        Assert.False(tween.IsActive);
        Assert.Equal((0, 1), (completed, killed));
        Assert.True(done.IsCanceled);
        // Losing a target is a normal end for a tween, so it must not log a warning or an error.
        Assert.Empty(log.AtLeast(Microsoft.Extensions.Logging.LogLevel.Warning));
    }

    [Fact]
    public void ATransformTweenIsBoundToItsObject()
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("crate").Transform;
        // No SetTarget call is made: Move itself binds the tween to the object that owns the
        // transform.
        var tween = host.World.Tweens.Move(t, new Vector3(5, 0, 0), 1f);
        host.RunFrames(10);

        t.SceneObject.Destroy();
        // The position is read after the destroy, 10 frames into a 60-frame move, so a tween that
        // went on would shift it.
        var stoppedAt = t.Position;
        host.RunFrames(60);

        Assert.False(tween.IsActive);
        Assert.Equal(stoppedAt, t.Position);
    }

    [Fact]
    public void ATweenKeepsRunningWhileItsTargetIsInactive()
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("sign").Transform;
        var tween = host.World.Tweens.Scale(t, 2f, 0.5f);
        // Deactivated before the first step, so the whole tween runs on an inactive object and
        // must still finish after its 30 frames.
        t.SceneObject.SetActive(false);

        host.RunFrames(30);

        Assert.False(tween.IsActive);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void KillAllStopsTheTweensOfOneObjectAndItsComponentsOnly()
    {
        using var host = TestHost.Create(out var scene);
        var view = scene.Create("view");
        var other = scene.Create("other");
        var runner = host.World.Tweens;
        var move = runner.Move(view.Transform, Vector3.One, 1f);
        // Bound through a component rather than the object, so killing by object has to find this
        // one through its owner.
        var fade = runner.To(() => 0f, _ => { }, 1f, 1f).SetTarget(view.AddComponent<Marker>());
        var spin = runner.RotateBy(view.Transform, new Vector3(0, 360, 0), 2f).SetLoops(-1);
        var elsewhere = runner.Move(other.Transform, Vector3.One, 1f);
        var unbound = runner.To(() => 0f, _ => { }, 1f, 1f);

        var killed = runner.KillAll(view);

        // The three are move, fade and spin. The move on another object and the tween without a
        // target must survive.
        Assert.Equal(3, killed);
        Assert.Equal([false, false, false, true, true], new[] { move.IsActive, fade.IsActive, spin.IsActive, elsewhere.IsActive, unbound.IsActive });
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOtherTweensGoOn()
    {
        using var host = TestHost.Create(out _, out var log);
        var value = 0f;
        // This one throws in frame 6, while the healthy tween made after it still has 24 frames to
        // go.
        host.World.Tweens.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        var healthy = host.World.Tweens.To(() => value, v => value = v, 1f, 0.5f);

        host.RunFrames(30);

        Assert.Equal(1f, value);
        Assert.False(healthy.IsActive);
        Assert.Contains(log.AtLeast(Microsoft.Extensions.Logging.LogLevel.Error), e => e.Exception?.Message == "boom");
    }

    /// <summary>
    /// An empty component, which gives the tests something other than the transform to bind a tween
    /// to.
    /// </summary>
    private sealed class Marker : Component
    {
    }
}
