using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>Sampling points onto the mesh and computing paths.</summary>
public sealed partial class NavMesh
{
    /// <summary>
    /// Finds the mesh point nearest to <paramref name="point"/> (in 3D) within
    /// <paramref name="maxDistance"/>, on an area in <paramref name="areaMask"/>.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavMeshHit hit)
    {
        Refresh();
        if (!Nearest(point, maxDistance, areaMask, out var region, out var position))
        {
            hit = default;
            return false;
        }

        hit = new NavMeshHit(position, Vector3.Distance(point, position), map!.Regions[region].Area);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners from <paramref name="from"/> to
    /// <paramref name="to"/> over the areas in <paramref name="areaMask"/>, the first corner being
    /// the start. Both ends are moved onto the mesh when they lie within
    /// <see cref="NavMeshSettings.SnapDistance"/> of it. <see cref="NavPathStatus.Partial"/> when
    /// the target cannot be reached: the path then ends at the reachable point nearest to it.
    /// <see cref="NavPathStatus.Invalid"/> (and no corners) when there is no mesh near the start.
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        Refresh();
        path.Clear();
        if (!Nearest(from, Settings.SnapDistance, areaMask, out var start, out var startPoint)) return path.Status;
        var onMesh = Nearest(to, Settings.SnapDistance, areaMask, out var goal, out var goalPoint);
        if (!onMesh) goal = -1;
        var aim = onMesh ? goalPoint : to;
        var regions = map!.Regions;
        var end = search.Search(regions, start, Flat(startPoint), goal, Flat(aim), to, areaMask);
        var reached = onMesh && end == goal;
        var endRegion = regions[end];
        var endPoint = reached ? goalPoint : OnRegion(endRegion, to);
        search.Corners(regions, end, startPoint, endPoint, path);
        path.Status = reached ? NavPathStatus.Complete : NavPathStatus.Partial;
        return path.Status;
    }

    private bool Nearest(Vector3 point, float maxDistance, int areaMask, out int region, out Vector3 position)
    {
        region = -1;
        position = default;
        var grid = map!.Grid;
        var flat = Flat(point);
        var regions = map.Regions;

        // Floors form one layer, so the region under the point is the nearest one.
        if (grid.TryCell(flat, out var cellX, out var cellZ))
        {
            var under = map.RegionOf[grid.Index(cellX, cellZ)];
            if (under >= 0 && regions[under].InMask(areaMask) && MathF.Abs(point.Y - regions[under].Y) <= maxDistance)
            {
                region = under;
                position = new Vector3(point.X, regions[under].Y, point.Z);
                return true;
            }
        }

        if (!(maxDistance >= 0f) || map.TilesX == 0) return false;
        var reach = new Vector2(MathF.Min(maxDistance, 1e7f));
        var (x0, z0, x1, z1) = map.TilesTouching(flat - reach, flat + reach);
        var best = maxDistance * maxDistance;
        for (var tz = z0; tz <= z1; tz++)
            for (var tx = x0; tx <= x1; tx++)
            {
                var inTile = map.RegionsInTile((tz * map.TilesX) + tx);
                for (var i = 0; i < inTile.Count; i++)
                {
                    var candidate = regions[inTile[i]];
                    if (!candidate.InMask(areaMask)) continue;
                    var onIt = OnRegion(candidate, point);
                    var distance = Vector3.DistanceSquared(point, onIt);
                    if (distance > best || (distance == best && region >= 0)) continue;
                    best = distance;
                    region = candidate.Id;
                    position = onIt;
                }
            }

        return region >= 0;
    }

    private static Vector3 OnRegion(NavRegion region, Vector3 point)
    {
        var onIt = region.ClosestPoint(Flat(point));
        return new Vector3(onIt.X, region.Y, onIt.Y);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
