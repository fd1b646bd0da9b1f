using Mall.Engine.Graphs;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Game;

/// <summary>
/// A room open to visitors (locked, or holding a business), picked at random from every room
/// of the loaded scenes; the character is not looked at. A mall with no such room gives none,
/// and the graph that asked decides what to do without one.
/// </summary>
public sealed class GetNearestRoom : CallableFunctionNode<Room?, Transform>
{
    // Reused by every call, so that a pick costs no list.
    private readonly List<Room> rooms = [];

    public override Room? Invoke(Transform character)
    {
        var world = Graph.Owner.World;
        rooms.Clear();
        foreach (var scene in world.Scenes.LoadedScenes) scene.FindAll(rooms);
        rooms.RemoveAll(static room => !room.IsAvailableForVisitors);
        var picked = rooms.Count == 0 ? null : world.Random.Pick(rooms);
        rooms.Clear();
        return picked;
    }
}
