/*
 * Tests which virtual camera the brain makes active as the room and cleaner helper cameras are
 * shown and hidden. The constructor builds one main camera with the brain and three virtual
 * cameras that differ in priority, and leaves only the follow camera's object active. Showing a
 * camera activates its object, and its higher priority then wins; hiding it lets the follow camera
 * win again. The brain chooses while frames run, so each test runs a frame between a switch and
 * its check.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Cameras;
using Mall.Engine.Rendering;
using Mall.Game.Cameras;
using Mall.Game.Cleaning;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Cameras;

public sealed class ViewSwitchTests : IDisposable
{
    private readonly SceneFixture fixture = new();
    private readonly CameraBrain brain;
    private readonly PlayerFollowingCamera follow;
    private readonly LookingAtRoomCamera roomCamera;
    private readonly CleanerHelperCamera helperCamera;

    public ViewSwitchTests()
    {
        var main = fixture.Add(new Camera(), "MainCamera");
        // A cut leaves no blend in progress, so one frame is enough for a switch to be complete.
        brain = main.SceneObject.AddComponent(new CameraBrain { DefaultBlend = CameraBlend.Cut });
        var hero = fixture.Scene.Create("Hero").Transform;

        var followCam = VirtualCamera("FollowCamera", 10);
        followCam.Follow = hero;
        follow = followCam.SceneObject.AddComponent(new PlayerFollowingCamera { vcam = followCam });

        // The priorities 10, 15 and 20 put both special cameras above the follow camera, so
        // activating either is enough to take over.
        var roomCam = VirtualCamera("RoomCamera", 20);
        roomCamera = roomCam.SceneObject.AddComponent(new LookingAtRoomCamera { vCam = roomCam });
        roomCam.SceneObject.SetActive(false);

        var helperCam = VirtualCamera("HelperCamera", 15);
        helperCam.Follow = hero;
        helperCamera = helperCam.SceneObject.AddComponent(new CleanerHelperCamera { playerCamera = follow });
        helperCam.SceneObject.SetActive(false);
        // Lets the brain pick the follow camera before a test starts, which the first assertion of
        // the room test relies on.
        fixture.Host.RunFrames(1);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_room_camera_takes_over_for_the_last_room_shown_and_hands_back_when_hidden()
    {
        Assert.Same(follow.vcam, brain.ActiveVirtualCamera);

        // Two rooms are shown without hiding in between, so the second must replace the first as
        // the target. A single Hide must then be enough to hand back.
        roomCamera.Show(Room("A", -8f));
        var second = Room("B", 8f);
        roomCamera.Show(second);
        fixture.Host.RunFrames(1);

        Assert.Same(roomCamera.vCam, brain.ActiveVirtualCamera);
        Assert.Same(second.Transform, roomCamera.vCam.Follow);
        Assert.Same(second.Transform, roomCamera.vCam.LookAt);

        roomCamera.Hide();
        fixture.Host.RunFrames(1);
        Assert.False(roomCamera.vCam.SceneObject.ActiveSelf);
        Assert.Same(follow.vcam, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void The_cleaner_helper_camera_looks_from_the_follow_cameras_angle_and_leaves_it_alone()
    {
        // The helper camera was built with a yaw of 0, so a match with this yaw of 12 proves that
        // Show took over the follow camera's current angle.
        var turned = EulerAngles.ToQuaternion(52f, 12f, 0f);
        follow.vcam.Transform.Rotation = turned;

        helperCamera.Show();
        fixture.Host.RunFrames(1);

        Assert.True(Rotations.Angle(turned, helperCamera.Transform.Rotation) < 1e-3f);
        Assert.True(Rotations.Angle(turned, follow.vcam.Transform.Rotation) < 1e-3f);
        Assert.Same(helperCamera.GetComponent<VirtualCamera>(), brain.ActiveVirtualCamera);

        helperCamera.Hide();
        fixture.Host.RunFrames(1);
        Assert.Same(follow.vcam, brain.ActiveVirtualCamera);
    }

    private VirtualCamera VirtualCamera(string name, int priority)
    {
        var camera = fixture.Add(new VirtualCamera { Priority = priority }, name);
        camera.Transform.Rotation = EulerAngles.ToQuaternion(52f, 0f, 0f);
        camera.Transposer.CameraDistance = 30f;
        return camera;
    }

    private Room Room(string name, float x)
    {
        var room = fixture.Add(new Room(), name);
        room.Transform.Position = new Vector3(x, 0f, 0f);
        return room;
    }
}
