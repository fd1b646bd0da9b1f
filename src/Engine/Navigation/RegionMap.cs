using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>
/// The regions of a baked grid: which region holds each cell, and which tiles wait for a re-bake.
/// Each tile lists the regions that overlap it. Re-baking a tile replaces those regions: their
/// cells (inside the tile or not) are merged again, and only the portals around them change.
/// </summary>
internal sealed partial class RegionMap
{
    private readonly NavGrid grid;
    private readonly NavMeshSettings settings;
    private readonly List<NavRegion> regions = [];
    private readonly Stack<int> freeIds = new();
    private readonly List<int>[] tileRegions;
    private readonly bool[] tileDirty;
    private readonly List<int> dirtyTiles = [];
    private readonly List<int> removed = [];
    private readonly List<int> built = [];
    private readonly List<CellRect> freed = [];
    private readonly bool[] blocked;
    private int bake;

    public RegionMap(NavGrid grid, NavMeshSettings settings)
    {
        this.grid = grid;
        this.settings = settings;
        TileCells = settings.TileCells;
        TilesX = (grid.Width + TileCells - 1) / TileCells;
        TilesZ = (grid.Depth + TileCells - 1) / TileCells;
        tileRegions = new List<int>[TilesX * TilesZ];
        for (var i = 0; i < tileRegions.Length; i++) tileRegions[i] = [];
        tileDirty = new bool[tileRegions.Length];
        blocked = new bool[grid.Width * grid.Depth];
        RegionOf = new int[grid.Width * grid.Depth];
        Array.Fill(RegionOf, -1);
        for (var i = 0; i < tileRegions.Length; i++) MarkTile(i);
    }

    public NavGrid Grid => grid;

    public int TileCells { get; }

    public int TilesX { get; }

    public int TilesZ { get; }

    /// <summary>The region holding each cell, or -1 for a cell nobody can walk.</summary>
    public int[] RegionOf { get; }

    /// <summary>Every region ever made, by id; the ones not <see cref="NavRegion.Live"/> wait for reuse.</summary>
    public List<NavRegion> Regions => regions;

    public int LiveRegionCount => regions.Count - freeIds.Count;

    public bool HasDirtyTiles => dirtyTiles.Count > 0;

    /// <summary>The regions overlapping a tile; a region that spans several tiles is listed in each.</summary>
    public List<int> RegionsInTile(int tile) => tileRegions[tile];

    /// <summary>The tiles (clamped to the grid) that cells of the world rectangle [min, max] fall in.</summary>
    public (int X0, int Z0, int X1, int Z1) TilesTouching(Vector2 min, Vector2 max)
    {
        var span = grid.CellSize * TileCells;
        var x0 = (int)Math.Clamp(MathF.Floor((min.X - grid.Origin.X) / span), 0f, TilesX - 1);
        var z0 = (int)Math.Clamp(MathF.Floor((min.Y - grid.Origin.Y) / span), 0f, TilesZ - 1);
        var x1 = (int)Math.Clamp(MathF.Floor((max.X - grid.Origin.X) / span), -1f, TilesX - 1);
        var z1 = (int)Math.Clamp(MathF.Floor((max.Y - grid.Origin.Y) / span), -1f, TilesZ - 1);
        return (x0, z0, x1, z1);
    }

    /// <summary>Marks for re-bake every tile whose cells a walker's radius around the footprint could reach.</summary>
    public void MarkDirty(in ObstacleFootprint footprint)
    {
        // A mesh without floor has no tiles for an obstacle to spoil.
        if (TilesX == 0 || TilesZ == 0) return;
        var reach = footprint.Extents + new Vector2(settings.AgentRadius + grid.CellSize);
        var (x0, z0, x1, z1) = TilesTouching(footprint.Center - reach, footprint.Center + reach);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++) MarkTile((z * TilesX) + x);
    }

    private void MarkTile(int tile)
    {
        if (tileDirty[tile]) return;
        tileDirty[tile] = true;
        dirtyTiles.Add(tile);
    }

    /// <summary>Re-bakes the dirty tiles with the obstacles' baked state.</summary>
    public void Rebuild(List<NavObstacle> obstacles)
    {
        bake++;
        for (var i = 0; i < dirtyTiles.Count; i++)
        {
            MarkObstacles(TileCellsOf(dirtyTiles[i]), obstacles);
            CollectRegions(dirtyTiles[i]);
        }

        // The cells left free are the torn-down regions' and the dirty tiles'; merging looks only there.
        freed.Clear();
        for (var i = 0; i < removed.Count; i++) freed.Add(TearDown(regions[removed[i]]));
        for (var i = 0; i < dirtyTiles.Count; i++) freed.Add(TileCellsOf(dirtyTiles[i]));
        removed.Clear();
        built.Clear();
        for (var i = 0; i < freed.Count; i++) Merge(freed[i]);
        for (var i = 0; i < built.Count; i++) Link(regions[built[i]]);
        for (var i = 0; i < dirtyTiles.Count; i++) tileDirty[dirtyTiles[i]] = false;
        dirtyTiles.Clear();
    }

    private CellRect TileCellsOf(int tile)
    {
        var x0 = tile % TilesX * TileCells;
        var z0 = tile / TilesX * TileCells;
        return new CellRect(x0, z0, Math.Min(x0 + TileCells, grid.Width), Math.Min(z0 + TileCells, grid.Depth));
    }

    /// <summary>Takes the tile's regions out of the mesh's use; their portals go at tear-down.</summary>
    private void CollectRegions(int tile)
    {
        var list = tileRegions[tile];
        for (var i = 0; i < list.Count; i++)
        {
            var region = regions[list[i]];
            if (!region.Live) continue;
            region.Live = false;
            removed.Add(region.Id);
        }
    }

    /// <summary>Frees a collected region: its cells, its tile entries, and the portals that survivors have into it.</summary>
    private CellRect TearDown(NavRegion region)
    {
        for (var l = 0; l < region.Links.Count; l++)
        {
            var neighbour = regions[region.Links[l].Neighbour];
            if (neighbour.Live) neighbour.RemoveLinksTo(region.Id);
        }

        region.Links.Clear();
        var cells = new CellRect(region.CellX0, region.CellZ0, region.CellX1, region.CellZ1);
        for (var z = cells.Z0; z < cells.Z1; z++)
            for (var x = cells.X0; x < cells.X1; x++) RegionOf[grid.Index(x, z)] = -1;
        for (var tz = cells.Z0 / TileCells; tz <= (cells.Z1 - 1) / TileCells; tz++)
            for (var tx = cells.X0 / TileCells; tx <= (cells.X1 - 1) / TileCells; tx++) tileRegions[(tz * TilesX) + tx].Remove(region.Id);
        freeIds.Push(region.Id);
        return cells;
    }

    private NavRegion NewRegion()
    {
        if (freeIds.Count > 0) return regions[freeIds.Pop()];
        var region = new NavRegion(regions.Count);
        regions.Add(region);
        return region;
    }
}
