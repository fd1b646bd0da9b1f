/*
 * Checks three kinds of movement on a bare scene: a joint follower that closes part of the gap
 * each step, an attached follower that sits at a fixed offset, and a bug that runs between points.
 * Positions are set by hand, time is advanced by the host, and the resulting place is compared
 * with a worked value. The rig is not needed, as none of these touch the cleaning state.
 */
using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Game.Cleaning;

namespace Mall.Game.Tests.Cleaning;

public sealed class FollowerTests : IDisposable
{
    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// What is left is gap x (1 - speed x 0.02), with the share capped at 1: 2 x 0.9 = 1.8, and 100
    /// x 0.02 = 2 is capped to leave 0. The first row would leave 0.045 without the snap.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 5f, 0f)] // close enough: it snaps on
    [InlineData(2f, 5f, 1.8f)] // 5 x 0.02 s covers a tenth of the gap
    [InlineData(2f, 100f, 0f)] // a step past the target ends on it, never beyond
    public void A_joint_follower_closes_a_share_of_the_gap_and_never_overshoots(float gap, float speed, float left)
    {
        fixture.Host.World.Time.FixedDeltaTime = 0.02f;
        // An attached follower with no target does not move, so it serves as a fixed point at the
        // origin.
        var target = fixture.Add(new AttachToTarget(), "Target").Transform;
        var follower = fixture.Add(new FollowJoint { TargetTransform = target, Speed = speed }, "Follower");
        follower.Transform.Position = new Vector3(gap, 0f, 0f);
        fixture.Host.RunFrames(1);

        // The frame above lets the components start and may already move the follower, so the gap
        // is set again. A frame of 0.02 s then matches one fixed step.
        follower.Transform.Position = new Vector3(gap, 0f, 0f);
        fixture.Host.World.Frame(0.02f);

        Assert.Equal(left, follower.Transform.Position.X, 3);
    }

    [Fact]
    public void A_bin_follower_without_a_target_stays_and_with_one_keeps_its_offset()
    {
        var follower = fixture.Add(new AttachToTarget { Offset = new Vector3(0f, 1f, 0f) }, "Follower");
        follower.Transform.Position = new Vector3(4f, 0f, 0f);
        fixture.Host.RunFrames(3);
        // Without a target the offset is not applied either.
        Assert.Equal(new Vector3(4f, 0f, 0f), follower.Transform.Position);

        var target = fixture.Scene.Create("Vacuum").Transform;
        target.Position = new Vector3(1f, 0f, 2f);
        follower.Target = target;
        fixture.Host.RunFrames(1);

        // Target (1, 0, 2) plus offset (0, 1, 0), reached in one frame without easing.
        Assert.Equal(new Vector3(1f, 1f, 2f), follower.Transform.Position);
    }

    [Fact]
    public void A_cockroach_runs_to_its_points_picks_another_within_a_unit_and_stays_put_once_squashed()
    {
        var handler = fixture.Add(new BugsHandler { bugSpeed = 2f }, "Bugs");
        var point = fixture.Scene.Create("Point", handler.SceneObject).Transform;
        point.Position = new Vector3(5f, 0f, 0f);
        handler.allPoints.Add(point);
        var bug = fixture.Scene.Create("Bug", handler.SceneObject).AddComponent(new Bug());

        // At speed 2 the bug needs about 2 s to come within a unit of the point at 5, so it stops
        // near 4. With a single point in the list, the next pick is the same one.
        fixture.Host.RunSeconds(4f);
        var x = bug.Transform.Position.X;
        Assert.InRange(x, 4f, 4.1f);
        Assert.Same(point, bug.targetPosition);

        bug.Smash();
        fixture.Host.RunSeconds(1f);
        Assert.False(bug.isActivate);
        Assert.Equal(x, bug.Transform.Position.X);
    }
}
