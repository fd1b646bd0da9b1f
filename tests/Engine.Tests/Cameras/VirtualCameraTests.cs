/*
 * Checks where a virtual camera stands and looks when it follows or looks at a target, read mostly
 * from the main camera that the brain drives. Follower builds a camera that follows and looks at
 * one transform, with a given pitch, yaw and distance. Its resting place is the target's position
 * minus the camera's forward direction times the distance. Tests move the target, run frames and
 * compare with that place; damping changes how soon it is reached, not where it is.
 */
using System.Numerics;
using Mall.Engine.Cameras;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Cameras;

public sealed class VirtualCameraTests
{
    [Theory]
    [InlineData(45f, 0f, 10f)]
    [InlineData(30f, 90f, 6f)]
    [InlineData(60f, -135f, 15f)]
    public void AFollowingCameraStandsItsDistanceBackAlongItsRotationLookingAtTheTarget(float pitch, float yaw, float distance)
    {
        using var f = new CameraRigFixture();
        var hero = f.Scene.Create("hero").Transform;
        hero.Position = new Vector3(3f, 0f, 4f);
        var cam = Follower(f, hero, pitch, yaw, distance);

        f.Host.RunFrames(1);

        var forward = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(pitch, yaw, 0f));
        Approx.Equal(hero.Position - (forward * distance), f.Position);
        Approx.Equal(Vector3.Normalize(hero.Position - f.Position), f.Camera.Transform.Forward);
        // The virtual camera's own transform has to move as well, not just the main camera's.
        Approx.Equal(f.Position, cam.Transform.Position);
    }

    [Fact]
    public void ATargetMovedInLateUpdateIsFramedInTheSameFrame()
    {
        using var f = new CameraRigFixture();
        var hero = f.Scene.Create("hero");
        // The hero moves by (0.5, 0, 0.25) in every LateUpdate. A camera placed before that step
        // would trail by this much and miss the position expected below.
        hero.AddComponent<LateMover>();
        Follower(f, hero.Transform, 45f, 0f, 10f);

        f.Host.RunFrames(5);

        var forward = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(45f, 0f, 0f));
        Approx.Equal(hero.Transform.Position - (forward * 10f), f.Position);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void ADampedFollowLagsThenConverges(float damping)
    {
        using var f = new CameraRigFixture();
        var hero = f.Scene.Create("hero").Transform;
        var cam = Follower(f, hero, 45f, 0f, 10f);
        cam.Transposer.Damping = new Vector3(damping);
        // The view has to be settled here, since the goal below is this start plus the hero's
        // move.
        f.Host.RunFrames(2);
        var start = f.Position;

        hero.Position = new Vector3(5f, 0f, 0f);
        f.Host.RunFrames(1);
        var moved = Vector3.Distance(start, f.Position);
        // The hero jumped 5 units. The camera must have set off within one frame, yet covered no
        // more than 4 of them.
        Assert.InRange(moved, 0.01f, 4f);

        f.Host.RunSeconds(damping);
        var goal = start + new Vector3(5f, 0f, 0f);
        // After the damping time less than 0.1 of the 5 units, or 2 percent, may be left. Three
        // more such spans bring the camera to within 0.001.
        Assert.True(Vector3.Distance(goal, f.Position) < 0.1f, $"still {Vector3.Distance(goal, f.Position)} away after the damping time");
        f.Host.RunSeconds(damping * 3f);
        Approx.Equal(goal, f.Position, 1e-3f);
    }

    [Fact]
    public void WithoutDampingTheCameraFollowsRigidly()
    {
        using var f = new CameraRigFixture();
        var hero = f.Scene.Create("hero").Transform;
        // Damping is left at its default, which has to mean none for the camera to arrive within
        // one frame.
        var cam = Follower(f, hero, 45f, 0f, 10f);
        f.Host.RunFrames(1);
        var start = f.Position;

        hero.Position = new Vector3(0f, 0f, 7f);
        f.Host.RunFrames(1);

        Approx.Equal(start + new Vector3(0f, 0f, 7f), f.Position);
        Assert.Equal(10f, cam.Transposer.CameraDistance);
    }

    [Fact]
    public void ALookAtTargetOtherThanTheFollowedOneTurnsTheView()
    {
        using var f = new CameraRigFixture();
        var cam = f.Fixed("room", new Vector3(0f, 10f, 0f));
        var room = f.Scene.Create("room").Transform;
        room.Position = new Vector3(10f, 0f, 10f);
        // Follow stays unset, so LookAt alone has to turn the view towards the room.
        cam.LookAt = room;

        f.Host.RunFrames(1);

        Approx.Equal(Vector3.Normalize(room.Position - f.Position), f.Camera.Transform.Forward);
    }

    private static VirtualCamera Follower(CameraRigFixture f, Transform target, float pitch, float yaw, float distance)
    {
        var cam = f.Scene.Create("follow").AddComponent<VirtualCamera>();
        // The camera stands back along this rotation, so pitch and yaw decide from which side the
        // target is seen.
        cam.Transform.Rotation = EulerAngles.ToQuaternion(pitch, yaw, 0f);
        cam.Follow = target;
        cam.LookAt = target;
        cam.Transposer.CameraDistance = distance;
        return cam;
    }

    private sealed class LateMover : Component
    {
        protected override void LateUpdate() => Transform.Position += new Vector3(0.5f, 0f, 0.25f);
    }
}
