using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>
/// A navigation mesh baked from walkable floor rectangles and obstacle boxes: the floor is cut
/// into cells, cells a walker's radius clear of the floor's edge and of every enabled obstacle
/// are merged into rectangles (the regions), and regions that touch share portals. Paths are A*
/// over regions, string-pulled through the portals.
/// </summary>
/// <remarks>
/// Changes are picked up lazily: every query first calls <see cref="Refresh"/>, which re-bakes
/// everything after a floor was added, and otherwise only the tiles around obstacles that were
/// switched, moved, resized or removed since the last query. Calling <see cref="Refresh"/> once a
/// frame moves that work out of the walkers' updates. The floors form one layer: where floors
/// overlap on X/Z the one added last wins. Queries are not thread-safe (they share search state),
/// and after warm-up they allocate nothing.
/// </remarks>
public sealed partial class NavMesh
{
    /// <summary>The mask that lets a query use every area.</summary>
    public const int AllAreas = -1;

    /// <summary>Area ids run from 0 to this, one bit of an area mask each.</summary>
    public const int MaxArea = 31;

    private readonly List<WalkableFloor> floors = [];
    private readonly List<NavObstacle> obstacles = [];
    private readonly PathSearch search = new();
    private RegionMap? map;
    private bool floorsChanged = true;

    public NavMesh(NavMeshSettings? settings = null)
    {
        Settings = settings ?? new NavMeshSettings();
        Settings.Validate();
    }

    public NavMeshSettings Settings { get; }

    /// <summary>The baked regions, for tests that compare bakes.</summary>
    internal RegionMap? Map => map;

    /// <summary>The convex regions the mesh is made of now.</summary>
    public int RegionCount
    {
        get
        {
            Refresh();
            return map!.LiveRegionCount;
        }
    }

    /// <summary>Adds walkable floor; the whole mesh is re-baked before the next query.</summary>
    public void AddFloor(WalkableFloor floor)
    {
        if ((uint)floor.Area > MaxArea) throw new ArgumentOutOfRangeException(nameof(floor), floor.Area, $"A floor's area must be 0 to {MaxArea}.");
        floors.Add(floor);
        floorsChanged = true;
    }

    /// <summary>Adds an enabled obstacle box turned about Y by <paramref name="yawDegrees"/>.</summary>
    public NavObstacle AddObstacle(Vector3 center, Vector3 size, float yawDegrees = 0f)
    {
        var obstacle = new NavObstacle(center, size, yawDegrees);
        obstacles.Add(obstacle);
        return obstacle;
    }

    /// <summary>Takes an obstacle off the mesh; its cells open again before the next query.</summary>
    public void RemoveObstacle(NavObstacle obstacle)
    {
        if (obstacle.Removed) return;
        if (!obstacles.Remove(obstacle)) throw new ArgumentException("The obstacle belongs to another navigation mesh.", nameof(obstacle));
        obstacle.Removed = true;
        if (obstacle.BakedActive) map?.MarkDirty(obstacle.BakedFootprint);
    }

    /// <summary>Brings the mesh up to date with its floors and obstacles; queries call it first.</summary>
    public void Refresh()
    {
        if (floorsChanged)
        {
            map = new RegionMap(new NavGrid(Settings, floors), Settings);
            floorsChanged = false;
        }

        SyncSceneObstacles();
        for (var i = 0; i < obstacles.Count; i++)
        {
            var obstacle = obstacles[i];
            if (obstacle.Version == obstacle.BakedVersion) continue;
            if (obstacle.BakedActive) map!.MarkDirty(obstacle.BakedFootprint);
            obstacle.BakedActive = obstacle.Enabled;
            obstacle.BakedFootprint = obstacle.Footprint;
            obstacle.BakedVersion = obstacle.Version;
            if (obstacle.BakedActive) map!.MarkDirty(obstacle.BakedFootprint);
        }

        if (!map!.HasDirtyTiles) return;
        map.Rebuild(obstacles);
        search.EnsureCapacity(map.Regions.Count);
    }
}
