/*
 * Checks the path a tween takes between its ends, for jumps, rotations, punches, relative moves
 * and colours. The tests stop halfway or sample in OnUpdate, because the end value alone would not
 * show a wrong route. Values are read back from the transform or variable being animated, after
 * stepping the host at 60 frames a second. Linear easing is set where a halfway value is worked
 * out by hand.
 */
using System.Numerics;
using Mall.Engine.Tests.Support;
using Mall.Engine.Tweens;

namespace Mall.Engine.Tests.Tweens;

public sealed class TweenShapeTests
{
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(2.5f, 1)]
    [InlineData(1f, 3)]
    public void AJumpPeaksAtItsPowerOnEachHopAndLandsOnItsEnd(float power, int count)
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("parcel").Transform;
        var end = new Vector3(4, 0, 2);
        var heights = new List<float>();
        // OnUpdate adds one height per frame after the position is written, so the list describes
        // the whole flight.
        host.World.Tweens.Jump(t, end, power, count, 1f).OnUpdate(() => heights.Add(t.Position.Y));

        host.RunFrames(60);

        Assert.Equal(end, t.Position);
        // The allowance of 1% is there because a frame need not fall exactly on the top of the
        // arc.
        Assert.Equal(power, heights.Max(), power * 0.01f);

        // Between hops the parcel touches the ground.
        var hop = heights.Count / count;
        // With three hops over 60 samples, hop is 20 and the samples checked are 19 and 39, where
        // the first and second hops end. The last landing is covered by the comparison with the
        // end position.
        for (var i = 1; i < count; i++) Assert.True(heights[(i * hop) - 1] < power * 0.05f, $"hop {i} did not land: {heights[(i * hop) - 1]}");
    }

    [Theory]
    [InlineData(10f, 350f, 0f)]
    [InlineData(350f, 10f, 0f)]
    [InlineData(170f, 190f, 180f)]
    [InlineData(30f, 120f, 75f)]
    [InlineData(300f, 60f, 0f)]
    public void RotatingGoesTheShortestWay(float fromYaw, float toYaw, float midYaw)
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("camera").Transform;
        t.Rotation = Rotations.Yaw(fromYaw);
        var end = Rotations.Yaw(toYaw);
        var farthest = 0f;
        // On the shortest way the angle to the target only shrinks, so its maximum cannot exceed
        // the starting angle. From 10 to 350 degrees that is 20; the long way round would pass
        // 180.
        host.World.Tweens.Rotate(t, end, 1f).SetEase(Ease.Linear).OnUpdate(() => farthest = MathF.Max(farthest, Rotations.Angle(t.Rotation, end)));

        host.RunFrames(30);
        // Halfway tells the directions apart: from 10 to 350 the short way passes 0 and the long
        // way 180.
        Approx.Equal(Rotations.Yaw(midYaw), t.Rotation, 0.1f);

        host.RunFrames(30);
        Approx.Equal(end, t.Rotation);
        Assert.True(farthest <= Rotations.Angle(Rotations.Yaw(fromYaw), end) + 0.01f, "the rotation swung away from its target");
    }

    [Fact]
    public void LocalRotateTurnsRelativeToTheParent()
    {
        using var host = TestHost.Create(out var scene);
        var parent = scene.Create("rig");
        parent.Transform.Rotation = Rotations.Yaw(90);
        var t = scene.Create("arm", parent).Transform;
        host.World.Tweens.LocalRotate(t, Rotations.Yaw(30), 0.5f);

        host.RunFrames(30);

        Approx.Equal(Rotations.Yaw(30), t.LocalRotation);
        // The parent's 90 degrees and the local 30 add up to 120 in world space.
        Approx.Equal(Rotations.Yaw(120), t.Rotation);
    }

    [Fact]
    public void RotateByMakesAFullTurnAndEndsWhereItBegan()
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("pickup").Transform;
        t.Rotation = Rotations.Yaw(20);
        // Start and end are the same orientation, so blending between the two rotations would not
        // move at all. The halfway check at 20 + 180 = 200 degrees shows that the turn is really
        // made.
        host.World.Tweens.RotateBy(t, new Vector3(0, 360, 0), 2f).SetEase(Ease.Linear);

        host.RunFrames(60);
        Approx.Equal(Rotations.Yaw(200), t.Rotation, 0.1f);

        host.RunFrames(60);
        Approx.Equal(Rotations.Yaw(20), t.Rotation);
    }

    /// <summary>
    /// With elasticity 1 the scale also swings below its start of 2; with 0 it must stay at or
    /// above 1.95.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void PunchScaleSwingsAroundItsStartAndComesBackToIt(float elasticity, bool dipsBelowStart)
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("good").Transform;
        var start = new Vector3(2f);
        t.LocalScale = start;
        var (highest, lowest) = (2f, 2f);
        host.World.Tweens.PunchScale(t, new Vector3(0.5f), 0.5f, vibrato: 10, elasticity)
            .OnUpdate(() => (highest, lowest) = (MathF.Max(highest, t.LocalScale.X), MathF.Min(lowest, t.LocalScale.X)));

        host.RunFrames(30);

        Assert.Equal(start, t.LocalScale);
        // The start of 2 plus the punch of 0.5 gives the upper limit of 2.5, and the first swing
        // must reach at least 2.35.
        Assert.InRange(highest, 2.35f, 2.5f);
        Assert.Equal(dipsBelowStart, lowest < 1.95f);
        Assert.True(lowest >= 1.5f - 1e-4f, $"swung too far back: {lowest}");
    }

    [Fact]
    public void RelativeTweensAddTheirEndToTheStart()
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("door").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        // The vector is an offset here: (1, 2, 3) plus (0, 0, 5) gives (1, 2, 8). Taken as an
        // absolute end it would give (0, 0, 5).
        host.World.Tweens.LocalMove(t, new Vector3(0, 0, 5), 0.5f).SetRelative();

        host.RunFrames(30);

        Assert.Equal(new Vector3(1, 2, 8), t.LocalPosition);
    }

    [Fact]
    public void AColourTweenBlendsEveryChannelAlphaIncluded()
    {
        using var host = TestHost.Create(out _);
        var colour = new Rendering.Color(1, 1, 1, 1);
        host.World.Tweens.To(() => colour, c => colour = c, new Rendering.Color(1, 0, 0, 0), 1f).SetEase(Ease.Linear);

        // Green and alpha both run from 1 to 0, so both must be 0.5 halfway.
        host.RunFrames(30);
        Assert.Equal(0.5f, colour.G, 1e-3f);
        Assert.Equal(0.5f, colour.A, 1e-3f);

        host.RunFrames(30);
        Assert.Equal(new Rendering.Color(1, 0, 0, 0), colour);
    }
}
