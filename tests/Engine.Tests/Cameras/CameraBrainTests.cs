/*
 * Checks how a CameraBrain picks among the active virtual cameras and carries the main camera from
 * one to the next, by a cut or by a blend over time. CameraRigFixture provides the host, the main
 * camera with its brain, and virtual cameras that stand still, so the expected view follows from
 * the two end points and the share of the blend that has passed. A change of priority or active
 * state shows after the next frame, so tests run one before they read the brain. At 60 frames per
 * second, blend times translate directly into frame counts.
 */
using System.Numerics;
using Mall.Engine.Cameras;
using Mall.Engine.Tests.Support;
using Mall.Engine.Tweens;

namespace Mall.Engine.Tests.Cameras;

public sealed class CameraBrainTests
{
    private static readonly Vector3 AtA = new(0f, 10f, -10f);
    private static readonly Vector3 AtB = new(20f, 4f, 0f);

    [Fact]
    public void TheBrainCutsToTheHighestPriorityCameraFirst()
    {
        using var f = new CameraRigFixture();
        var low = f.Fixed("low", AtA, priority: 10);
        var high = f.Fixed("high", AtB, priority: 30, fieldOfView: 55f);
        // Created last but not highest, so the order of creation cannot explain why the camera
        // with priority 30 wins.
        f.Fixed("middle", new Vector3(5f, 5f, 5f), priority: 20);

        f.Host.RunFrames(1);

        Assert.Same(high, f.Brain.ActiveVirtualCamera);
        Assert.False(f.Brain.IsBlending);
        Approx.Equal(AtB, f.Position);
        Assert.Equal(55f, f.Camera.FieldOfView);
        Assert.True(high.IsLive);
        Assert.False(low.IsLive);
    }

    [Fact]
    public void OnEqualPriorityTheLastActivatedWins()
    {
        using var f = new CameraRigFixture();
        // A cut lets the position be checked after a single frame.
        f.Brain.DefaultBlend = CameraBlend.Cut;
        var a = f.Fixed("a", AtA);
        var b = f.Fixed("b", AtB);
        f.Host.RunFrames(1);
        Assert.Same(b, f.Brain.ActiveVirtualCamera);

        // Switching the camera off and on makes it the last activated, so it now beats b at the
        // same priority of 10.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        f.Host.RunFrames(1);

        Assert.Same(a, f.Brain.ActiveVirtualCamera);
        Approx.Equal(AtA, f.Position);
    }

    [Fact]
    public void ASwitchBlendsOverTheBlendTimeAndBackAgain()
    {
        using var f = new CameraRigFixture();
        var a = f.Fixed("a", AtA, fieldOfView: 40f);
        // Camera a has to be live before b exists. Otherwise b would be the brain's first pick,
        // and that one is cut to without a blend.
        f.Host.RunFrames(2);
        var b = f.Fixed("b", AtB, priority: 20, fieldOfView: 60f);

        // The default blend eases in and out over 0.8 s, so half the time is half the way.
        f.Host.RunFrames(24);
        Assert.True(f.Brain.IsBlending);
        Assert.True(a.IsLive && b.IsLive);
        Approx.Equal(Vector3.Lerp(AtA, AtB, 0.5f), f.Position, 0.1f);
        Assert.Equal(50f, f.Camera.FieldOfView, 0.3f);

        // Together with the 24 frames above this makes 49, one more than the 48 that 0.8 s takes.
        f.Host.RunFrames(25);
        Assert.False(f.Brain.IsBlending);
        Approx.Equal(AtB, f.Position);
        Assert.False(a.IsLive);

        b.SceneObject.SetActive(false);
        f.Host.RunFrames(24);
        Assert.Same(a, f.Brain.ActiveVirtualCamera);
        Approx.Equal(Vector3.Lerp(AtB, AtA, 0.5f), f.Position, 0.1f);
        f.Host.RunFrames(25);
        Approx.Equal(AtA, f.Position);
        Assert.Equal(40f, f.Camera.FieldOfView);
    }

    [Fact]
    public void SwitchingBackMidBlendCarriesOnFromTheViewOnScreen()
    {
        using var f = new CameraRigFixture();
        f.Brain.DefaultBlend = new CameraBlend(Ease.Linear, 1f);
        f.Fixed("a", AtA);
        f.Host.RunFrames(1);
        var b = f.Fixed("b", AtB, priority: 20);
        f.Host.RunFrames(30);
        var before = f.Position;

        // A priority of 0 falls below a's 10 while the blend to b is about half done, after 30 of
        // its 60 frames.
        b.Priority = 0;
        f.Host.RunFrames(1);

        // A linear blend over 1 s covers a sixtieth of the way per frame. Half a step of slack is
        // allowed on top, so a jump to either end would fail.
        var step = Vector3.Distance(AtA, AtB) / 60f;
        Assert.True(Vector3.Distance(before, f.Position) < step * 1.5f, $"the view jumped from {before} to {f.Position}");
        Assert.True(f.Brain.IsBlending);
        f.Host.RunSeconds(1.1f);
        Approx.Equal(AtA, f.Position);
    }

    [Fact]
    public void APairBlendOverridesTheDefaultOnlyForThatPair()
    {
        using var f = new CameraRigFixture();
        var a = f.Fixed("a", AtA);
        var b = f.Fixed("b", AtB, priority: 5);
        // The pair has a direction: going from a to b cuts, while b to a keeps the default blend,
        // as the last part shows.
        f.Brain.SetBlend(a, b, CameraBlend.Cut);
        f.Host.RunFrames(1);

        a.Priority = 0;
        f.Host.RunFrames(1);
        Approx.Equal(AtB, f.Position);
        Assert.False(f.Brain.IsBlending);

        a.Priority = 10;
        f.Host.RunFrames(1);
        Assert.True(f.Brain.IsBlending);
        Assert.Equal(CameraBlend.Default, f.Brain.BlendFor(b, a));
    }

    [Fact]
    public void WithNoActiveVirtualCameraTheCameraStaysWhereItIs()
    {
        using var f = new CameraRigFixture();
        var a = f.Fixed("a", AtA);
        f.Host.RunFrames(1);

        a.SceneObject.SetActive(false);
        f.Host.RunFrames(3);

        Assert.Null(f.Brain.ActiveVirtualCamera);
        Approx.Equal(AtA, f.Position);
    }
}
