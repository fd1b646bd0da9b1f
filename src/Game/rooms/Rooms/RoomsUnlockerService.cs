using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Estates;
using Mall.Game.Factories;
using Mall.Game.PlayerProgress;

namespace Mall.Game.Rooms;

/// <summary>
/// Gates some rooms behind a player level. A gated room built dirty below its level gets a
/// locked overlay instead of a buyable estate; the level-up that reaches the gate takes the
/// overlay away and opens the estate.
/// </summary>
public sealed class RoomsUnlockerService : IRoomsUnlockerService, IInitializable
{
    /// <summary>The gated rooms and the least level at which each opens.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, int>> Gates =
    [
        new("M3", 2),
        new("M5", 4),
        new("M7", 9),
        new("L1", 5),
        new("M6", 7),
        new("M4", 7),
        new("M2", 6),
    ];

    private readonly Dictionary<string, int> unlockLevel = new(Gates, StringComparer.Ordinal);
    private readonly List<Locker> lockers = [];
    private readonly PlayerLevel playerLevel;
    private readonly IRoomContentFactory contentFactory;
    private readonly IEstatesFactory estatesFactory;

    public RoomsUnlockerService(PlayerLevel playerLevel, IRoomContentFactory contentFactory, IEstatesFactory estatesFactory)
    {
        this.playerLevel = playerLevel;
        this.contentFactory = contentFactory;
        this.estatesFactory = estatesFactory;
    }

    /// <summary>The rooms under an overlay now, in the order they were locked.</summary>
    public IEnumerable<Room> LockedRooms => lockers.Select(l => l.Room);

    public void Initialize() => playerLevel.AddLevelUpListener(OnLevelUp);

    public bool IsNeedLock(Room room) => IsNeedLock(room, playerLevel.Level);

    public bool IsNeedLock(Room room, int currentLevel) => unlockLevel.TryGetValue(room.Name, out var level) && currentLevel < level;

    public void Lock(Room room)
    {
        if (Find(room) is { } earlier) Drop(earlier);

        // Without an overlay template the room is still gated: the level-up must open it all the same.
        var overlay = contentFactory.CreateContent(room, room.formFactor, RoomContentType.Locked);
        var locker = new Locker(room, overlay);
        lockers.Add(locker);

        // The overlay lies over the content it locks: rebuilding the room ends the lock with it.
        if (room.CurrentContentObject.IsAlive())
            locker.Registration = room.CurrentContentObject!.SceneObject.DestroyCancellationToken.Register(() => Drop(locker));
    }

    public void Unlock(Room room)
    {
        if (Find(room) is { } locker) Drop(locker);

        // A gate opens a waiting room; one already bought stays bought.
        var estate = estatesFactory.GetOrCreate(room.Name, State.NotAvailable);
        if (estate.State == State.NotAvailable) estate.SetBuyState();
    }

    private Task OnLevelUp(int level)
    {
        foreach (var locker in lockers.ToArray())
            if (!locker.Room.IsAlive()) Drop(locker);
            else if (!IsNeedLock(locker.Room, level)) Unlock(locker.Room);
        return Task.CompletedTask;
    }

    private Locker? Find(Room room)
    {
        foreach (var locker in lockers)
            if (locker.Room == room) return locker;
        return null;
    }

    private void Drop(Locker locker)
    {
        if (!lockers.Remove(locker)) return;
        locker.Registration.Dispose();
        if (locker.Overlay.IsAlive()) locker.Overlay!.SceneObject.Destroy();
    }

    /// <summary>One locked room, its overlay (none when no template fits) and the watch on its content.</summary>
    private sealed class Locker(Room room, RoomContent? overlay)
    {
        public Room Room { get; } = room;

        public RoomContent? Overlay { get; } = overlay;

        public CancellationTokenRegistration Registration { get; set; }
    }
}
