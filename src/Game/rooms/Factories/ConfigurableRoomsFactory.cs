using Mall.Engine.Injection;
using Mall.Game.AI;
using Mall.Game.Configuration;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Factories;

/// <summary>
/// The room factory of a start configuration: it builds the rooms the configuration lists with
/// the content it names and leaves every other room as the scene has it. No estate, balance row,
/// gate or build area is touched, and nothing is saved, so a test run leaves the saved game alone.
/// A room it builds without a queue adopts the scene's queue named after the room.
/// </summary>
public sealed class ConfigurableRoomsFactory : IRoomsFactory, IInitializable
{
    private readonly IRoomContentFactory contentFactory;
    private readonly DiContainer container;
    private List<Room> rooms = [];
    private List<GuestsQueue> tempGuestsQueues = [];

    public ConfigurableRoomsFactory(IRoomContentFactory contentFactory, DiContainer container)
    {
        this.contentFactory = contentFactory;
        this.container = container;
    }

    public IReadOnlyCollection<Room> Rooms => rooms;

    public void Initialize()
    {
        var entries = ConfigurableStart.Instance?.GetConfig()?.roomsInitData ?? [];
        rooms = container.World.Scenes.FindAll<Room>();
        tempGuestsQueues = container.World.Scenes.FindAll<GuestsQueue>();
        foreach (var room in rooms)
        {
            var data = entries.FirstOrDefault(d => d?.KeyName == room.Name);
            if (data == null || data.State == RoomContentType.None) continue;
            var replaced = RoomChildren.Replaceable(room);
            if (!Build(room, data.State)) continue;
            RoomChildren.Destroy(replaced);
            if (data.ShelfCharges is { } charges) SetShelves(room, charges);
        }

        foreach (var entry in entries)
            if (entry != null && rooms.All(r => r.Name != entry.KeyName))
                container.World.Log.LogWarning("The start configuration names the room {Room}, which is not in the scene", entry.KeyName);
    }

    public void Construct(Room room, RoomContentType state)
    {
        if (state != RoomContentType.None) Build(room, state);
    }

    // Only the shelves out already: one still to buy starts full when it appears.
    private static void SetShelves(Room room, int charges)
    {
        foreach (var shelf in room.CurrentContentObject!.SceneObject.GetComponentsInChildren<Shelf>()) shelf.Charges = charges;
    }

    private bool Build(Room room, RoomContentType state)
    {
        // A content that can't be made leaves the room as it was (the content factory logged why).
        var content = contentFactory.CreateContent(room, room.formFactor, state);
        if (content == null) return false;
        room.Init(content);
        if (room.GuestsQueue == null) room.GuestsQueue = tempGuestsQueues.FirstOrDefault(q => q.Name == room.Name);
        return true;
    }
}
