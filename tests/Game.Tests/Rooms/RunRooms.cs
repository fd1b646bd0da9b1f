using Mall.Engine.Scenes;
using Mall.Game.Estates;
using Mall.Game.Factories;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

/// <summary>The rooms of a running game as the tests look at them.</summary>
public static class RunRooms
{
    public static Room Room(this GameRun run, string name) =>
        run.Host.World.Scenes.FindAll<Room>().SingleOrDefault(r => r.Name == name) ?? throw new KeyNotFoundException($"No room {name} in the scene.");

    public static void Build(this GameRun run, string room, RoomContentType state) => run.Resolve<IRoomsFactory>().Construct(run.Room(room), state);

    public static Estate Estate(this GameRun run, string key) => run.Resolve<IEstatesFactory>()[key];

    /// <summary>Whether a locked overlay lies over the room.</summary>
    public static bool HasOverlay(this Room room) =>
        room.SceneObject.GetComponentsInChildren<RoomContent>().Any(c => c.IsAlive() && c.Type == RoomContentType.Locked && c != room.CurrentContentObject);

    /// <summary>Whether the room's build area is showing; null when the room has none.</summary>
    public static bool? BuildAreaShown(this Room room) =>
        room.SceneObject.GetComponentInChildren<RoomBuildArea>(includeInactive: true) is { } area ? area.SceneObject.ActiveInHierarchy : null;
}
