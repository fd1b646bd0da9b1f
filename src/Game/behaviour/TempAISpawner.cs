using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Physics;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;
using Mall.Game.AI;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;

namespace Mall.Game;

/// <summary>
/// Keeps the mall populated: shortly after the scene starts it collects the guest paths below
/// it, then every half second adds a guest while it has fewer than 14 live guests per room open
/// to visitors. A guest appears at a random point of the spawn box, takes the next path of the
/// player's level and leaves back to the spawner. Without a path for the level the step is
/// skipped with a warning and the spawner goes on.
/// </summary>
public sealed class TempAISpawner : Component
{
    public const int GuestsPerRoom = 14;

    private static readonly WaitSeconds StartDelay = new(0.3f);
    private static readonly WaitSeconds Interval = new(0.5f);

    /// <summary>Only its world bounds are read.</summary>
    public BoxCollider spawnRect = null!;

    private readonly List<Guest> guests = [];
    private readonly List<PathMetadata> available = [];
    private readonly Action<Guest> onMovedAway;
    private IGuestFactory guestFactory = null!;
    private IRoomsFactory roomsFactory = null!;
    private PlayerLevel playerLevel = null!;
    private PathMetadata[] paths = [];
    private Room[] rooms = [];
    private int pathRandCounter;

    public TempAISpawner() => onMovedAway = GuestOnMovedAway;

    /// <summary>The guests this spawner made that still exist.</summary>
    public IReadOnlyList<Guest> Guests => guests;

    [Inject]
    public void Construct(IGuestFactory guestFactory, IRoomsFactory roomsFactory, PlayerLevel playerLevel)
    {
        this.guestFactory = guestFactory;
        this.roomsFactory = roomsFactory;
        this.playerLevel = playerLevel;
    }

    public int GetGuestsLimit()
    {
        // The factory's rooms are fixed once it has built them; copied so that counting allocates nothing.
        if (rooms.Length != roomsFactory.Rooms.Count) rooms = [.. roomsFactory.Rooms];
        var open = 0;
        foreach (var room in rooms)
            if (room.IsAvailableForVisitors) open++;
        return GuestsPerRoom * open;
    }

    /// <summary>A random point of the spawn box on the ground.</summary>
    public Vector3 GetSpawnPosition()
    {
        var bounds = spawnRect.Bounds;
        var random = World.Random;
        var x = random.Range(bounds.Min.X, bounds.Max.X);
        var z = random.Range(bounds.Min.Z, bounds.Max.Z);
        return new Vector3(x, 0f, z);
    }

    /// <summary>Makes one guest on the next path, whatever the limit; null when the level has no path.</summary>
    public Guest? Spawn()
    {
        var path = GetPath();
        if (path == null)
        {
            World.Log.LogWarning("No guest path is listed for level {Level}; no guest is spawned", playerLevel.Level);
            return null;
        }

        var guest = guestFactory.CreateGuest(GetSpawnPosition(), Quaternion.Identity);
        var waypoints = new List<Vector3>(path.spline.ControlPointCount);
        for (var i = 0; i < path.spline.ControlPointCount; i++) waypoints.Add(path.spline.ControlPoint(i));
        guest.Waypoints = waypoints;
        guest.Path = path;
        guest.MoveAwayPoint = Transform.Position;
        guests.Add(guest);
        guest.MovedAway += onMovedAway;
        return guest;
    }

    /// <summary>A guest for a newly opened business, placed at <paramref name="atPosition"/> and aimed at the room, whatever the limit.</summary>
    public Guest? SpawnForRoom(Room room, Vector3 atPosition)
    {
        var guest = Spawn();
        if (guest == null) return null;
        guest.Transform.Position = atPosition;
        guest.ResetNavPos();
        guest.TargetRoom = room;
        return guest;
    }

    /// <summary>The next of the paths listed for the player's level, in turn; null when none is.</summary>
    public PathMetadata? GetPath()
    {
        available.Clear();
        foreach (var path in paths)
            if (path.IsAvailableForLevel(playerLevel.Level)) available.Add(path);
        if (available.Count == 0) return null;
        if (pathRandCounter >= available.Count) pathRandCounter = 0;
        return available[pathRandCounter++];
    }

    public void GuestOnMovedAway(Guest obj)
    {
        obj.MovedAway -= onMovedAway;
        guests.Remove(obj);
    }

    protected override void Start() => StartRoutine(Spawning());

    private IEnumerator<object?> Spawning()
    {
        yield return StartDelay;
        paths = SceneObject.GetComponentsInChildren<PathMetadata>().ToArray();
        while (true)
        {
            if (guests.Count < GetGuestsLimit()) Spawn();
            yield return Interval;
        }
    }
}
