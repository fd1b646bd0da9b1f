using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Engine.Scenes;
using Mall.Engine.Splines;
using Mall.Game.AI;
using Mall.Game.Rooms;

namespace Mall.Content.Scenes;

/// <summary>
/// The guest queue in front of each room: a line beside the doorway with its head just outside
/// the door. Walled rooms line up along their corridor wall, away from the planters at the
/// rooms' corners, so the corridor stays free; the large room and the stalls line up straight out
/// from the door, so the large room's line keeps passers off its back half while it is short.
/// The queue's object is named after its room, under the room's kept "Queue".
/// </summary>
public static class MallQueues
{
    /// <summary>How far out from the door line the head stands.</summary>
    public const float HeadOut = 0.8f;

    /// <summary>How far from the wall the line runs.</summary>
    public const float LaneOut = 0.75f;

    public const float Length = 3.6f;

    public static GuestsQueue Build(ShellBuilder b, SceneObject queueGroup, Room room, RoomSpot spot)
    {
        var door = spot.Doors[0];
        var doorPoint = spot.DoorPoint(door);
        var head = doorPoint + door.Outward * HeadOut;
        Vector3 back;
        if (door.InWallAlongX) back = head + door.Outward * Length;
        else
        {
            // Along the wall, towards the cross corridor or, for the back rooms, towards the front.
            var along = doorPoint.Z < MallLayout.WingMinZ ? 1f : -1f;
            head = doorPoint + door.Outward * LaneOut;
            back = head + new Vector3(0f, 0f, along * Length);
        }

        var obj = b.Group(spot.Name, queueGroup);
        obj.Transform.Position = Vector3.Zero;
        obj.Transform.Rotation = Quaternion.Identity;
        var spline = obj.AddComponent(new SplineComponent { Spline = new Spline([back, head], SplineType.Linear) });
        var queue = obj.AddComponent(new GuestsQueue { spline = spline });
        room.GuestsQueue = queue;
        if (door.InWallAlongX && !spot.IsStall) GuardBack(b, obj, queue, head, back);
        return queue;
    }

    /// <summary>
    /// Blocks the back half of a line that stands out in the corridor while fewer than two guests
    /// queue, so that those walking by keep to the sides; from two guests on it opens for them.
    /// </summary>
    private static void GuardBack(ShellBuilder b, SceneObject queueObject, GuestsQueue queue, Vector3 head, Vector3 back)
    {
        var guard = b.Group("Guard", queueObject);
        guard.Transform.Position = Vector3.Lerp(head, back, 0.75f);
        var along = Vector3.Normalize(back - head);
        var size = new Vector3(MathF.Abs(along.X) * Length * 0.5f, 1f, MathF.Abs(along.Z) * Length * 0.5f) + new Vector3(0.6f, 0f, 0.6f) * new Vector3(1f - MathF.Abs(along.X), 0f, 1f - MathF.Abs(along.Z));
        var obstacle = guard.AddComponent(new NavMeshObstacle { Center = new Vector3(0f, 0.5f, 0f), Size = size });
        guard.AddComponent(new ObstacleControlledByQueue { guestsQueue = queue, obstacle = obstacle, countToLock = 2 });
    }
}
