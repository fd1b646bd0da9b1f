using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>Baking: obstacles onto cells, free cells merged into rectangles, rectangles linked by portals.</summary>
internal sealed partial class RegionMap
{
    private void MarkObstacles(CellRect tile, List<NavObstacle> obstacles)
    {
        for (var z = tile.Z0; z < tile.Z1; z++) Array.Clear(blocked, grid.Index(tile.X0, z), tile.X1 - tile.X0);
        var radiusSquared = settings.AgentRadius * settings.AgentRadius;
        var tileMin = grid.Corner(tile.X0, tile.Z0);
        var tileMax = grid.Corner(tile.X1, tile.Z1);
        for (var i = 0; i < obstacles.Count; i++)
        {
            if (!obstacles[i].BakedActive) continue;
            var footprint = obstacles[i].BakedFootprint;
            var reach = footprint.Extents + new Vector2(settings.AgentRadius);
            var min = footprint.Center - reach;
            var max = footprint.Center + reach;
            if (max.X < tileMin.X || max.Y < tileMin.Y || min.X > tileMax.X || min.Y > tileMax.Y) continue;
            var (x0, x1) = grid.CentresWithin(min.X, max.X, grid.Origin.X, grid.Width);
            var (z0, z1) = grid.CentresWithin(min.Y, max.Y, grid.Origin.Y, grid.Depth);
            for (var z = Math.Max(z0, tile.Z0); z <= Math.Min(z1, tile.Z1 - 1); z++)
                for (var x = Math.Max(x0, tile.X0); x <= Math.Min(x1, tile.X1 - 1); x++)
                {
                    var index = grid.Index(x, z);
                    var kind = grid.KindOf[index];
                    if (kind < 0 || !footprint.Blocks(grid.Kinds[kind].Y, settings.AgentHeight)) continue;
                    if (footprint.DistanceSquared(grid.CellCenter(x, z)) < radiusSquared) blocked[index] = true;
                }
        }
    }

    /// <summary>
    /// Greedy rectangles from the free cells of <paramref name="area"/>: run along X as far as the
    /// kind holds, then grow along Z while whole rows match. A rectangle may run on into free cells
    /// past the area (another freed rectangle), never into cells that are taken.
    /// </summary>
    private void Merge(CellRect area)
    {
        for (var z = area.Z0; z < area.Z1; z++)
            for (var x = area.X0; x < area.X1; x++)
            {
                var kind = FreeKind(x, z);
                if (kind < 0) continue;
                var xEnd = x + 1;
                while (xEnd < grid.Width && FreeKind(xEnd, z) == kind) xEnd++;
                var zEnd = z + 1;
                while (zEnd < grid.Depth && RowIs(kind, x, xEnd, zEnd)) zEnd++;
                Add(kind, new CellRect(x, z, xEnd, zEnd));
            }
    }

    /// <summary>The kind of a walkable cell not yet in a region, else -1.</summary>
    private int FreeKind(int x, int z)
    {
        var index = grid.Index(x, z);
        return grid.Clear[index] && RegionOf[index] < 0 && !blocked[index] ? grid.KindOf[index] : -1;
    }

    private bool RowIs(int kind, int xStart, int xEnd, int z)
    {
        for (var x = xStart; x < xEnd; x++)
            if (FreeKind(x, z) != kind) return false;
        return true;
    }

    private void Add(int kind, CellRect cells)
    {
        var region = NewRegion();
        region.Live = true;
        region.Bake = bake;
        region.Area = grid.Kinds[kind].Area;
        region.Y = grid.Kinds[kind].Y;
        region.CellX0 = cells.X0;
        region.CellZ0 = cells.Z0;
        region.CellX1 = cells.X1;
        region.CellZ1 = cells.Z1;
        region.Min = grid.Corner(cells.X0, cells.Z0);
        region.Max = grid.Corner(cells.X1, cells.Z1);
        for (var z = cells.Z0; z < cells.Z1; z++)
            for (var x = cells.X0; x < cells.X1; x++) RegionOf[grid.Index(x, z)] = region.Id;
        for (var tz = cells.Z0 / TileCells; tz <= (cells.Z1 - 1) / TileCells; tz++)
            for (var tx = cells.X0 / TileCells; tx <= (cells.X1 - 1) / TileCells; tx++) tileRegions[(tz * TilesX) + tx].Add(region.Id);
        built.Add(region.Id);
    }

    /// <summary>Adds a portal for every run of one neighbour along each side; older neighbours get the way back.</summary>
    private void Link(NavRegion region)
    {
        if (region.CellX0 > 0) LinkSide(region, region.CellX0 - 1, region.CellZ0, 0, 1, region.CellZ1 - region.CellZ0, region.CellX0);
        if (region.CellX1 < grid.Width) LinkSide(region, region.CellX1, region.CellZ0, 0, 1, region.CellZ1 - region.CellZ0, region.CellX1);
        if (region.CellZ0 > 0) LinkSide(region, region.CellX0, region.CellZ0 - 1, 1, 0, region.CellX1 - region.CellX0, region.CellZ0);
        if (region.CellZ1 < grid.Depth) LinkSide(region, region.CellX0, region.CellZ1, 1, 0, region.CellX1 - region.CellX0, region.CellZ1);
    }

    /// <summary>Walks the cells just outside one side, from (x, z) in steps of (dx, dz); the portal lies on the cell border <paramref name="edge"/>.</summary>
    private void LinkSide(NavRegion region, int x, int z, int dx, int dz, int count, int edge)
    {
        var alongX = dx == 1;
        var i = 0;
        while (i < count)
        {
            var neighbour = RegionOf[grid.Index(x + (dx * i), z + (dz * i))];
            var start = i;
            while (i < count && RegionOf[grid.Index(x + (dx * i), z + (dz * i))] == neighbour) i++;
            if (neighbour < 0) continue;
            var a = alongX ? grid.Corner(x + start, edge) : grid.Corner(edge, z + start);
            var b = alongX ? grid.Corner(x + i, edge) : grid.Corner(edge, z + i);
            region.Links.Add(new NavLink(neighbour, a, b));
            var other = regions[neighbour];
            if (other.Bake != bake) other.Links.Add(new NavLink(region.Id, a, b));
        }
    }
}
