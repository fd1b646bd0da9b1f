using Mall.Engine.Scenes;
using Mall.Game.Cameras;

namespace Mall.Game.Cleaning;

/// <summary>
/// The wider view switched on while hired bots clean a room: a virtual camera on this object that
/// looks from the same angle as the follow camera at the moment it is shown.
/// </summary>
public sealed class CleanerHelperCamera : Component
{
    public PlayerFollowingCamera playerCamera = null!;

    public void Show()
    {
        Transform.Rotation = playerCamera.vcam.Transform.Rotation;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
