using Mall.Engine.Cameras;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Game.Cameras;

/// <summary>The camera that frames a room while the player chooses its business; off the rest of the time.</summary>
public sealed class LookingAtRoomCamera : Component
{
    public VirtualCamera vCam = null!;

    public void Show(Room room)
    {
        vCam.Follow = room.Transform;
        vCam.LookAt = room.Transform;
        vCam.SceneObject.SetActive(true);
    }

    public void Hide() => vCam.SceneObject.SetActive(false);
}
