using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Game.Factories;

/// <summary>What a rebuild clears out of a room: every direct child but its queue and its entrances.</summary>
public static class RoomChildren
{
    public const string QueueName = "Queue";
    public const string EntranceMark = "Entrance";

    /// <summary>The children a rebuild replaces, as they are now.</summary>
    public static List<SceneObject> Replaceable(Room room)
    {
        var found = new List<SceneObject>();
        var transform = room.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.Name != QueueName && !child.Name.Contains(EntranceMark, StringComparison.Ordinal)) found.Add(child);
        }

        return found;
    }

    public static void Destroy(List<SceneObject> children)
    {
        foreach (var child in children) child.Destroy();
    }
}
