using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>
/// A* over regions, then the funnel through the portals of the regions found. All state is kept
/// between queries and stamped per search, so a query allocates nothing; it grows only when the
/// mesh gains regions.
/// </summary>
internal sealed class PathSearch
{
    private readonly RegionHeap open = new();
    private float[] cost = [];
    private Vector2[] entry = [];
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
        Array.Resize(ref entry, size);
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
        entry[start] = startPoint;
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
                var point = Crossing(entry[current], aim, link.A, link.B);
                var nextCost = cost[current] + Vector2.Distance(entry[current], point);
                var isOpen = opened[next] == stamp;
                if (isOpen && nextCost >= cost[next]) continue;
                cost[next] = nextCost;
                entry[next] = point;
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
            var from = regions[chain[i - 1]];
            var a = portalA[chain[i]];
            var b = portalB[chain[i]];

            // Portals are axis-aligned: the way walked is across the line, away from the region left.
            var across = a.X == b.X ? new Vector2(MathF.Sign(a.X - from.Centre.X), 0f) : new Vector2(0f, MathF.Sign(a.Y - from.Centre.Y));
            var bIsLeft = Funnel.Side(Vector2.Zero, across, b - a) > 0f;
            lefts[i] = bIsLeft ? b : a;
            rights[i] = bIsLeft ? a : b;
            heights[i] = from.Y;
        }

        lefts[count] = rights[count] = new Vector2(endPoint.X, endPoint.Z);
        heights[count] = endPoint.Y;
        Funnel.Pull(lefts.AsSpan(0, count + 1), rights.AsSpan(0, count + 1), heights.AsSpan(0, count + 1), path);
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
