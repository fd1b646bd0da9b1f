using Mall.Engine.Injection;
using Mall.Engine.Storage;
using Mall.Engine.Tasks;
using Mall.Game.BalanceSheet;
using Mall.Game.Estates;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.Services;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Factories;

/// <summary>
/// The game's room factory. At start it builds every room in the state it was saved in (a new
/// game: walled rooms dirty, stalls clean); every build wires the room's estate, its balance
/// rows, its level gate or build area, and saves the room's state.
/// </summary>
public sealed class DefaultRoomFactory : IRoomsFactory, IInitializable
{
    /// <summary>The stock room: a room of the scene that is never built.</summary>
    public const string StockRoomName = "Stuff";

    private readonly IRoomContentFactory contentFactory;
    private readonly IEstatesFactory estatesFactory;
    private readonly ISaveLoad saveLoad;
    private readonly IRoomsUnlockerService roomsUnlockerService;
    private readonly IBalanceInjector balanceInjector;
    private readonly KeyValueStore store;
    private readonly DiContainer container;
    private List<Room> rooms = [];

    public DefaultRoomFactory(
        IRoomContentFactory contentFactory,
        IEstatesFactory estatesFactory,
        ISaveLoad saveLoad,
        IRoomsUnlockerService roomsUnlockerService,
        IBalanceInjector balanceInjector,
        KeyValueStore store,
        DiContainer container)
    {
        this.contentFactory = contentFactory;
        this.estatesFactory = estatesFactory;
        this.saveLoad = saveLoad;
        this.roomsUnlockerService = roomsUnlockerService;
        this.balanceInjector = balanceInjector;
        this.store = store;
        this.container = container;
    }

    public IReadOnlyCollection<Room> Rooms => rooms;

    private ILogger Log => container.World.Log;

    /// <summary>Where a room's state is saved: the scene's name, "_r_", the room's name.</summary>
    public static string SaveKey(string sceneName, string roomName) => sceneName + "_r_" + roomName;

    public static RoomContentType NewGameState(Room room) => room.formFactor == RoomFormFactor.Stall ? RoomContentType.Clean : RoomContentType.Dirty;

    public void Initialize()
    {
        rooms = container.World.Scenes.FindAll<Room>();
        foreach (var room in rooms)
        {
            if (room.Name == StockRoomName) continue;
            Build(room, SavedState(room) ?? NewGameState(room));
        }
    }

    public void Construct(Room room, RoomContentType state) => Build(room, state);

    private void Build(Room room, RoomContentType state)
    {
        var replaced = RoomChildren.Replaceable(room);
        if (state == RoomContentType.None)
        {
            RoomChildren.Destroy(replaced);
            return;
        }

        // A content that can't be made leaves the room as it was, rather than empty (the factory logged why).
        var content = contentFactory.CreateContent(room, room.formFactor, state);
        if (content == null) return;
        RoomChildren.Destroy(replaced);
        room.Init(content);

        var estate = RoomEstate(room);
        balanceInjector.Inject(room.Name + "_buy", estate);
        estate.InitPrice(new Price([new Item { Type = ItemType.Currency, Count = estate.temp_Price }]));

        if (state == RoomContentType.Dirty)
        {
            if (content is DirtyPlace place) KeepDirt(place);
            balanceInjector.Inject("d_" + room.Name, content);
            if (roomsUnlockerService.IsNeedLock(room)) roomsUnlockerService.Lock(room);
            else if (estate.State == State.NotAvailable) estate.SetBuyState();
        }
        else if (state == RoomContentType.Clean)
        {
            content.GetComponentInChildren<RoomBuildArea>()?.Init(room, estate);
        }

        balanceInjector.Inject(content.Type.ToString(), content);
        balanceInjector.Inject(room.Name, room);
        Save(room);
    }

    /// <summary>Restores the room's saved dirt and keeps saving it for as long as the dirty content lives.</summary>
    private void KeepDirt(DirtyPlace place)
    {
        var loader = new DirtyPlaceSaveLoader(place, saveLoad, store);
        place.SceneObject.DestroyCancellationToken.Register(loader.Dispose);
        loader.Load().Forget(Log);
    }

    private Estate RoomEstate(Room room)
    {
        try
        {
            return estatesFactory[room.Name];
        }
        catch (KeyNotFoundException error)
        {
            throw new InvalidOperationException($"The room {room.Name} has no estate: the scene's estate keys (SceneEstates) must list every room.", error);
        }
    }

    /// <summary>The saved state, read from the store itself; none for a new room, a state of None or an unreadable entry.</summary>
    private RoomContentType? SavedState(Room room)
    {
        var key = SaveKey(container.World.Scenes.ActiveSceneName, room.Name);
        if (!store.HasKey(key)) return null;
        RoomSaveData saved;
        try
        {
            saved = store.Load<RoomSaveData>(key);
        }
        catch (Exception error) when (error is InvalidCastException or InvalidDataException)
        {
            Log.LogWarning("The saved state of the room {Room} can't be read ({Reason}); it starts anew", room.Name, error.Message);
            return null;
        }

        if (!Enum.IsDefined(saved.State))
        {
            Log.LogWarning("The saved state {State} of the room {Room} is not a room content; it starts anew", (int)saved.State, room.Name);
            return null;
        }

        return saved.State == RoomContentType.None ? null : saved.State;
    }

    private void Save(Room room) =>
        saveLoad.Save(SaveKey(container.World.Scenes.ActiveSceneName, room.Name), new RoomSaveData { State = room.State });

    /// <summary>What is saved of a room: the kind of its content.</summary>
    public sealed record RoomSaveData
    {
        public RoomContentType State { get; init; }
    }
}
