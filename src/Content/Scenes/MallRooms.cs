using System.Numerics;
using Mall.Engine;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Markers;
using Mall.Game.Rooms;

namespace Mall.Content.Scenes;

/// <summary>
/// The rooms of the mall: one object per room, named by the room, carrying its <see cref="Room"/>
/// and the "Room" trigger over its floor, with its entrances (just inside each doorway, facing
/// into the room) and the spot where its queue forms outside. Until a room is built it shows a
/// placeholder, which the room's first build replaces.
/// </summary>
public static class MallRooms
{
    public const string EntranceName = "Entrance";
    public const string QueueName = "Queue";
    public const string PlaceholderName = "Placeholder";

    /// <summary>Height of the room volumes: a character of any size standing on the floor is inside.</summary>
    public const float TriggerHeight = 2.5f;

    /// <summary>How far inside the doorway an entrance stands, so that a character there is already in the room's volume.</summary>
    public const float EntranceDepth = 0.6f;

    /// <summary>How far outside the doorway the queue starts.</summary>
    public const float QueueDistance = 1.4f;

    /// <summary>How far the queue reaches back from its head: room for four guests.</summary>
    public const float QueueLength = 3.45f;

    public static SceneObject Build(Scene scene)
    {
        var group = Kit.Root(scene, "Rooms");
        foreach (var spot in MallLayout.AllRooms) BuildRoom(group, spot);
        return group;
    }

    private static void BuildRoom(SceneObject group, RoomSpot spot)
    {
        var obj = Kit.Group(group, spot.Name);
        obj.Tag = RoomTriggerListener.ROOM_TAG;
        obj.Transform.LocalPosition = spot.Center;
        // Walled rooms keep their volume inside the walls' inner faces.
        var inset = spot.IsStall ? 0f : MallLayout.WallThickness;
        obj.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, TriggerHeight * 0.5f, 0f),
            Size = new Vector3(spot.Width - inset, TriggerHeight, spot.Depth - inset),
        });
        var room = obj.AddComponent(new Room { formFactor = spot.FormFactor });
        // The floor reaches the walls' centre lines, so that it meets the corridors' in the doorways; the walls are obstacles.
        obj.AddComponent(new WalkableSurface { Size = new Vector2(spot.Width, spot.Depth), Area = spot.Name == MallLayout.StockRoomName ? MallNavigation.StaffArea : MallNavigation.RoomArea });

        for (var i = 0; i < spot.Doors.Count; i++)
        {
            var door = spot.Doors[i];
            var entrance = Kit.Group(obj, i == 0 ? EntranceName : EntranceName + (i + 1));
            entrance.Transform.SetPositionAndRotation(Doorway.Inside(spot, door, EntranceDepth), Rotations.LookRotation(-door.Outward));
            room.entrances.Add(entrance.Transform);
        }

        var main = spot.Doors[0];
        var queue = Kit.Group(obj, QueueName);
        var (back, head) = QueueLine(spot);
        queue.Transform.SetPositionAndRotation(head, Rotations.LookRotation(-main.Outward));
        queue.AddComponent(new QueuePath { Points = [queue.Transform.InverseTransformPoint(back), Vector3.Zero] });
        if (spot.Name != MallLayout.StockRoomName) MallQueues.Build(queue, room, spot);

        RoomPlaceholders.Build(obj, spot);
    }

    /// <summary>Where the guest queue before <paramref name="spot"/>'s main door begins and where its head waits, in the mall's frame.</summary>
    public static (Vector3 Back, Vector3 Head) QueueLine(RoomSpot spot)
    {
        var main = spot.Doors[0];
        var head = spot.DoorPoint(main) + main.Outward * QueueDistance;
        // A queue straight out of a side door would cross the corridor into the room opposite, so it runs along the wall towards the entrance.
        return (head + (main.InWallAlongX ? main.Outward : -Vector3.UnitZ) * QueueLength, head);
    }
}
