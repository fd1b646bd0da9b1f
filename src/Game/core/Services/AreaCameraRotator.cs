using System.Numerics;
using Mall.Engine;
using Mall.Engine.Injection;
using Mall.Engine.Tweens;
using Mall.Game.Cameras;
using Mall.Game.Characters;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Services;

/// <summary>
/// Swings the follow camera towards the part of the mall whose room the hero walks into, and back
/// to its start view when the hero leaves every room or stands in a cleaned-out stall. A room
/// outside every region is a gap in the settings: it is logged and the camera stays where it is,
/// without failing the other services that hear the same room change.
/// </summary>
public sealed class AreaCameraRotator(AreaCameraRotatorSettings settings, Hero hero, PlayerFollowingCamera playerFollowingCamera, ILogger logger) : IInitializable, IDisposable
{
    private Vector3 cameraDefaultRotation;
    private float cameraDefaultDistance;
    private Sequence? changeAngleTween;

    public void Initialize()
    {
        cameraDefaultRotation = playerFollowingCamera.vcam.Transform.EulerAnglesDegrees;
        cameraDefaultDistance = playerFollowingCamera.Transposer.CameraDistance;
        hero.Context.RoomChanged += OnRoomChanged;
    }

    public void Dispose() => hero.Context.RoomChanged -= OnRoomChanged;

    private void OnRoomChanged(Room? currentRoom, Room? previousRoom)
    {
        // Killed where it stands, so the next swing starts from the view on screen.
        if (changeAngleTween is { IsActive: true }) changeAngleTween.Kill();
        changeAngleTween = null;

        Vector3 rotation;
        float distance;
        if (currentRoom == null || (currentRoom.FormFactor == RoomFormFactor.Stall && currentRoom.State == RoomContentType.Clean))
        {
            rotation = cameraDefaultRotation;
            distance = cameraDefaultDistance;
        }
        else if (settings.TryGetRegionForPosition(currentRoom.Transform.Position, out var region))
        {
            rotation = region.cameraRotation;
            distance = cameraDefaultDistance + region.additionalDistance;
        }
        else
        {
            logger.LogError("{Message}", AreaCameraRotatorSettings.MissingRegionMessage(currentRoom.Transform.Position));
            return;
        }

        var camera = playerFollowingCamera.vcam.Transform;
        var transposer = playerFollowingCamera.Transposer;
        var tweens = playerFollowingCamera.World.Tweens;
        changeAngleTween = tweens.CreateSequence()
            .Insert(0f, tweens.Rotate(camera, EulerAngles.ToQuaternion(rotation), settings.rotateTime))
            .Insert(0f, tweens.To(() => transposer.CameraDistance, d => transposer.CameraDistance = d, distance, settings.rotateTime));
    }
}
