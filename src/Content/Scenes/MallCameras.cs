using System.Numerics;
using Mall.Engine;
using Mall.Engine.Cameras;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Cameras;
using Mall.Game.Cleaning;

namespace Mall.Content.Scenes;

/// <summary>
/// The mall's camera rig: the brain on the main camera and three virtual cameras. The follow
/// camera trails the hero at the shell's high three-quarter angle; the room camera (off until
/// the player picks a business) frames a room from a little closer; the cleaner-helper camera
/// (off until bots are hired) pulls back to show the hero and the bots at once.
/// </summary>
public static class MallCameras
{
    public const int FollowPriority = 10;
    public const int CleanerHelperPriority = 15;
    public const int RoomPriority = 20;

    public const float RoomCameraDistance = 24f;
    public const float CleanerHelperDistance = 44f;

    /// <summary>Frames the hero a little ahead of its feet, so more of the way in front shows.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 0.6f, 1.5f);

    /// <summary>Where the room camera aims from the room's centre: towards the viewer, which lifts the room on screen.</summary>
    public static readonly Vector3 RoomFramingOffset = new(0f, 0f, -5f);

    private static readonly Vector3 FollowDamping = new(0.25f, 0.25f, 0.25f);

    public static void Build(Scene scene, Transform hero)
    {
        var main = scene.FindFirst<Camera>(includeInactive: true) ?? throw new InvalidOperationException("The mall has no main camera to drive.");
        main.SceneObject.AddComponent(new CameraBrain());

        var rig = scene.Create("Cameras");
        var rotation = EulerAngles.ToQuaternion(MallShellScene.CameraPitch, 0f, 0f);

        var follow = VirtualCamera(rig, "FollowCamera", FollowPriority, rotation, MallShellScene.CameraDistance);
        follow.Follow = hero;
        follow.Transposer.TrackedObjectOffset = FollowOffset;
        follow.Transposer.Damping = FollowDamping;
        var player = follow.SceneObject.AddComponent(new PlayerFollowingCamera { vcam = follow });

        var room = VirtualCamera(rig, "RoomCamera", RoomPriority, EulerAngles.ToQuaternion(55f, 0f, 0f), RoomCameraDistance);
        // Framed a little past the room, so the room stands above the purchase window's sheet.
        room.Transposer.TrackedObjectOffset = RoomFramingOffset;
        room.SceneObject.AddComponent(new LookingAtRoomCamera { vCam = room });
        room.SceneObject.SetActive(false);

        var helper = VirtualCamera(rig, "CleanerHelperCamera", CleanerHelperPriority, rotation, CleanerHelperDistance);
        helper.Follow = hero;
        helper.Transposer.Damping = FollowDamping;
        helper.SceneObject.AddComponent(new CleanerHelperCamera { playerCamera = player });
        helper.SceneObject.SetActive(false);
    }

    private static VirtualCamera VirtualCamera(SceneObject rig, string name, int priority, Quaternion rotation, float distance)
    {
        var obj = rig.Scene.Create(name, rig);
        obj.Transform.Rotation = rotation;
        var camera = obj.AddComponent(new VirtualCamera { Priority = priority, FieldOfView = MallShellScene.CameraFieldOfView });
        camera.Transposer.CameraDistance = distance;
        return camera;
    }
}
