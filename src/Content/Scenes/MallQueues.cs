using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Engine.Scenes;
using Mall.Engine.Splines;
using Mall.Game.AI;
using Mall.Game.Markers;
using Mall.Game.Rooms;

namespace Mall.Content.Scenes;

/// <summary>
/// The guest queue in front of each room, laid along the room's queue line (its "Queue" marker):
/// a spline from the back of the line to its head just outside the door. The large room's and
/// the stalls' lines stand straight out in the corridor, so the large room's keeps passers off
/// its back half while it is short. The queue's object is named after its room, under the
/// room's kept "Queue".
/// </summary>
public static class MallQueues
{
    public static GuestsQueue Build(SceneObject queueGroup, Room room, RoomSpot spot)
    {
        var line = queueGroup.GetComponent<QueuePath>()!.WorldPoints.ToArray();
        var obj = Kit.Group(queueGroup, spot.Name);
        obj.Transform.Position = Vector3.Zero;
        obj.Transform.Rotation = Quaternion.Identity;
        var spline = obj.AddComponent(new SplineComponent { Spline = new Spline(line, SplineType.Linear) });
        var queue = obj.AddComponent(new GuestsQueue { spline = spline });
        room.GuestsQueue = queue;
        if (spot.Doors[0].InWallAlongX && !spot.IsStall) GuardBack(obj, queue, line[^1], line[0]);
        return queue;
    }

    /// <summary>
    /// Blocks the back half of a line that stands out in the corridor while fewer than two guests
    /// queue, so that those walking by keep to the sides; from two guests on it opens for them.
    /// </summary>
    private static void GuardBack(SceneObject queueObject, GuestsQueue queue, Vector3 head, Vector3 back)
    {
        var guard = Kit.Group(queueObject, "Guard");
        guard.Transform.Position = Vector3.Lerp(head, back, 0.75f);
        var along = Vector3.Normalize(back - head);
        var length = Vector3.Distance(head, back);
        var size = new Vector3(MathF.Abs(along.X) * length * 0.5f, 1f, MathF.Abs(along.Z) * length * 0.5f) + new Vector3(0.6f, 0f, 0.6f) * new Vector3(1f - MathF.Abs(along.X), 0f, 1f - MathF.Abs(along.Z));
        var obstacle = guard.AddComponent(new NavMeshObstacle { Center = new Vector3(0f, 0.5f, 0f), Size = size });
        guard.AddComponent(new ObstacleControlledByQueue { guestsQueue = queue, obstacle = obstacle, countToLock = 2 });
    }
}
