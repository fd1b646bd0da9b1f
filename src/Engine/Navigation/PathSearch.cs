using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>
/// A* over regions, then the funnel through the portals of the regions found. Each region reached
/// carries the funnel of the way there (its last corner, the way's length up to it, and the edges
/// seen from it), so a region's cost follows the pulled path's length rather than a zigzag
/// through portal points. A region is settled by the first way that reaches it, so among ways
/// of nearly equal cost the one found need not be the one that pulls shortest. All state is kept
/// between queries and stamped per search, so a query allocates nothing; it grows only when the
/// mesh gains regions.
/// </summary>
internal sealed class PathSearch
{
    private readonly RegionHeap open = new();
    private float[] cost = [];
    private Vector2[] apex = [];
    private float[] apexCost = [];
    private Vector2[] funnelLeft = [];
    private Vector2[] funnelRight = [];
    private int[] parent = [];
    private Vector2[] portalA = [];
    private Vector2[] portalB = [];
    private int[] opened = [];
    private int[] closed = [];
    private int[] chain = [];
    private Vector2[] lefts = [];
    private Vector2[] rights = [];
    private float[] heights = [];
    private int stamp;

    public void EnsureCapacity(int regions)
    {
        if (cost.Length >= regions) return;
        var size = Math.Max(regions, cost.Length * 2);
        open.EnsureCapacity(size);
        Array.Resize(ref cost, size);
        Array.Resize(ref apex, size);
        Array.Resize(ref apexCost, size);
        Array.Resize(ref funnelLeft, size);
        Array.Resize(ref funnelRight, size);
        Array.Resize(ref parent, size);
        Array.Resize(ref portalA, size);
        Array.Resize(ref portalB, size);
        Array.Resize(ref opened, size);
        Array.Resize(ref closed, size);
        Array.Resize(ref chain, size);
        Array.Resize(ref lefts, size + 2);
        Array.Resize(ref rights, size + 2);
        Array.Resize(ref heights, size + 2);
    }

    /// <summary>
    /// Searches from <paramref name="start"/> towards <paramref name="goal"/> (-1 when the target is
    /// off the mesh) and returns the goal when reached, else the searched region nearest the target.
    /// </summary>
    public int Search(List<NavRegion> regions, int start, Vector2 startPoint, int goal, Vector2 aim, Vector3 target, int areaMask)
    {
        NextStamp();
        open.Clear();
        cost[start] = 0f;
        apex[start] = funnelLeft[start] = funnelRight[start] = startPoint;
        apexCost[start] = 0f;
        parent[start] = -1;
        opened[start] = stamp;
        open.Push(start, Vector2.Distance(startPoint, aim), alreadyOpen: false);
        var best = start;
        var bestDistance = float.MaxValue;
        while (open.Count > 0)
        {
            var current = open.Pop();
            closed[current] = stamp;
            if (current == goal) return goal;
            var region = regions[current];
            var distance = DistanceSquared(region, target);
            if (distance < bestDistance)
            {
                best = current;
                bestDistance = distance;
            }

            var links = region.Links;
            for (var i = 0; i < links.Count; i++)
            {
                var link = links[i];
                var next = link.Neighbour;
                if (closed[next] == stamp || !regions[next].InMask(areaMask)) continue;
                var (left, right) = Orient(region, link.A, link.B);
                var corner = apex[current];
                var cornerCost = apexCost[current];
                var edgeLeft = funnelLeft[current];
                var edgeRight = funnelRight[current];
                Funnel.Step(ref corner, ref cornerCost, ref edgeLeft, ref edgeRight, left, right);
                var point = Crossing(corner, aim, link.A, link.B);
                var nextCost = cornerCost + Vector2.Distance(corner, point);
                var isOpen = opened[next] == stamp;
                if (isOpen && nextCost >= cost[next]) continue;
                cost[next] = nextCost;
                apex[next] = corner;
                apexCost[next] = cornerCost;
                funnelLeft[next] = edgeLeft;
                funnelRight[next] = edgeRight;
                parent[next] = current;
                portalA[next] = link.A;
                portalB[next] = link.B;
                opened[next] = stamp;
                open.Push(next, nextCost + Vector2.Distance(point, aim), isOpen);
            }
        }

        return best;
    }

    /// <summary>Lays the portals from the search's start to <paramref name="end"/> out left and right, and pulls the path through them.</summary>
    public void Corners(List<NavRegion> regions, int end, Vector3 startPoint, Vector3 endPoint, NavPath path)
    {
        var count = 0;
        for (var r = end; r >= 0; r = parent[r]) chain[count++] = r;
        Array.Reverse(chain, 0, count);
        lefts[0] = rights[0] = new Vector2(startPoint.X, startPoint.Z);
        heights[0] = startPoint.Y;
        for (var i = 1; i < count; i++)
        {
            var (left, right) = Orient(regions[chain[i - 1]], portalA[chain[i]], portalB[chain[i]]);
            lefts[i] = left;
            rights[i] = right;
            heights[i] = regions[chain[i - 1]].Y;
        }

        lefts[count] = rights[count] = new Vector2(endPoint.X, endPoint.Z);
        heights[count] = endPoint.Y;
        Funnel.Pull(lefts.AsSpan(0, count + 1), rights.AsSpan(0, count + 1), heights.AsSpan(0, count + 1), path);
    }

    /// <summary>The portal's ends as seen leaving <paramref name="from"/>: portals are axis-aligned, and the way walked crosses the line away from the region.</summary>
    private static (Vector2 Left, Vector2 Right) Orient(NavRegion from, Vector2 a, Vector2 b)
    {
        var across = a.X == b.X ? new Vector2(MathF.Sign(a.X - from.Centre.X), 0f) : new Vector2(0f, MathF.Sign(a.Y - from.Centre.Y));
        return Funnel.Side(Vector2.Zero, across, b - a) > 0f ? (b, a) : (a, b);
    }

    private static float DistanceSquared(NavRegion region, Vector3 target)
    {
        var flat = new Vector2(target.X, target.Z);
        var dy = target.Y - region.Y;
        return Vector2.DistanceSquared(flat, region.ClosestPoint(flat)) + (dy * dy);
    }

    /// <summary>Where the straight line towards the aim crosses the portal's line, kept on the portal.</summary>
    private static Vector2 Crossing(Vector2 from, Vector2 aim, Vector2 a, Vector2 b)
    {
        if (a.X == b.X)
        {
            var run = aim.X - from.X;
            var z = MathF.Abs(run) > 1e-6f ? from.Y + ((aim.Y - from.Y) * ((a.X - from.X) / run)) : from.Y;
            return new Vector2(a.X, Math.Clamp(z, MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y)));
        }

        var rise = aim.Y - from.Y;
        var x = MathF.Abs(rise) > 1e-6f ? from.X + ((aim.X - from.X) * ((a.Y - from.Y) / rise)) : from.X;
        return new Vector2(Math.Clamp(x, MathF.Min(a.X, b.X), MathF.Max(a.X, b.X)), a.Y);
    }

    private void NextStamp()
    {
        if (stamp == int.MaxValue)
        {
            stamp = 0;
            Array.Clear(opened);
            Array.Clear(closed);
        }

        stamp++;
    }
}
