/*
 * Turns a polygon outline into index triples by cutting one corner at a time from a shrinking
 * index list. The sign of the whole outline's area fixes the winding, and the ear and inside tests
 * multiply or compare by it, so both windings work.
 */
using System.Numerics;

namespace Mall.Engine.UI;

/// <summary>Splits simple polygons into triangles.</summary>
internal static class Triangulation
{
    /// <summary>
    /// Ear clipping: repeatedly cuts off a convex corner whose triangle holds no other corner.
    /// Returns three indices per triangle; a polygon that is not simple gets what can be cut.
    /// </summary>
    public static int[] EarClip(IReadOnlyList<Vector2> points)
    {
        var n = points.Count;
        var remaining = new List<int>(n);
        for (var i = 0; i < n; i++) remaining.Add(i);
        // The unit square (0,0), (1,0), (1,1), (0,1) has area +1; reversed it has -1. Its first
        // cut gives 3, 0, 1, and the last three corners give 1, 2, 3.
        var orientation = MathF.Sign(SignedArea(points));
        var result = new List<int>((n - 2) * 3);
        if (orientation == 0) return [];

        var guard = 0;
        // A pass removes exactly one corner or ends the loop, so at most n - 3 passes cut.
        while (remaining.Count > 3 && guard < n * n)
        {
            guard++;
            var cut = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var prev = remaining[(i + remaining.Count - 1) % remaining.Count];
                var cur = remaining[i];
                var next = remaining[(i + 1) % remaining.Count];
                if (Cross(points[cur] - points[prev], points[next] - points[cur]) == 0)
                {
                    // A corner on a straight edge adds no area: drop it.
                    remaining.RemoveAt(i);
                    cut = true;
                    break;
                }

                if (!IsEar(points, remaining, prev, cur, next, orientation)) continue;
                result.AddRange([prev, cur, next]);
                remaining.RemoveAt(i);
                cut = true;
                break;
            }

            if (!cut) break;
        }

        if (remaining.Count == 3) result.AddRange([remaining[0], remaining[1], remaining[2]]);
        return [.. result];
    }

    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        // Shoelace sum; the modulo closes the outline from the last point to the first.
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }

        return sum * 0.5f;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> remaining, int prev, int cur, int next, int orientation)
    {
        var a = p[prev];
        var b = p[cur];
        var c = p[next];
        // A turn against the winding is a reflex corner, whose triangle would lie outside the
        // polygon.
        if (MathF.Sign(Cross(b - a, c - b)) != orientation) return false;
        for (var i = 0; i < remaining.Count; i++)
        {
            var k = remaining[i];
            if (k == prev || k == cur || k == next) continue;
            if (Inside(p[k], a, b, c, orientation)) return false;
        }

        return true;
    }

    /// <summary>
    /// Multiplying by the orientation makes inward positive for either winding. Points on an edge
    /// count as inside, so a corner touching the triangle blocks the cut.
    /// </summary>
    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c, int orientation) =>
        orientation * Cross(b - a, q - a) >= 0 && orientation * Cross(c - b, q - b) >= 0 && orientation * Cross(a - c, q - c) >= 0;

    internal static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
