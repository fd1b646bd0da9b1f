using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>
/// String-pulling through a chain of portals: the shortest line from the first portal (the start,
/// as a point) to the last (the end) that stays inside every portal, bending only at portal ends.
/// Points are on X/Z (<c>Vector2.Y</c> is world Z); "left" is left of the way walked.
/// </summary>
internal static class Funnel
{
    // Corners closer than this are one corner: neighbouring portals often share an end.
    private const float SameCornerSquared = 1e-8f;

    public static void Pull(ReadOnlySpan<Vector2> lefts, ReadOnlySpan<Vector2> rights, ReadOnlySpan<float> heights, NavPath path)
    {
        var apex = lefts[0];
        var left = lefts[0];
        var right = rights[0];
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        Add(path, apex, heights[0]);
        for (var i = 1; i < lefts.Length; i++)
        {
            var newLeft = lefts[i];
            var newRight = rights[i];

            // The right side moves in when the new right end is not outside the funnel's right edge.
            if (Side(apex, right, newRight) >= 0f)
            {
                if (Same(apex, right) || Side(apex, left, newRight) < 0f)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    // It crossed the left edge: the left end is a corner, and the funnel starts again there.
                    apex = left;
                    apexIndex = leftIndex;
                    Add(path, apex, heights[apexIndex]);
                    right = apex;
                    rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Side(apex, left, newLeft) <= 0f)
            {
                if (Same(apex, left) || Side(apex, right, newLeft) > 0f)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    Add(path, apex, heights[apexIndex]);
                    left = apex;
                    leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }

        Add(path, lefts[^1], heights[^1]);
    }

    /// <summary>
    /// Narrows a funnel (its corner, the way's length up to that corner, its left and right edge
    /// points) by one more portal, for estimating a way's length while searching. Where the portal
    /// lies past an edge, that edge's point becomes the corner and the funnel opens again on the
    /// portal; the portals in between are forgotten, which is close enough for choosing a way.
    /// </summary>
    public static void Step(ref Vector2 apex, ref float apexCost, ref Vector2 left, ref Vector2 right, Vector2 newLeft, Vector2 newRight)
    {
        if (Side(apex, right, newRight) >= 0f)
        {
            if (Same(apex, right) || Side(apex, left, newRight) < 0f)
            {
                right = newRight;
            }
            else
            {
                apexCost += Vector2.Distance(apex, left);
                apex = left;
                left = newLeft;
                right = newRight;
                return;
            }
        }

        if (Side(apex, left, newLeft) > 0f) return;
        if (Same(apex, left) || Side(apex, right, newLeft) > 0f)
        {
            left = newLeft;
            return;
        }

        apexCost += Vector2.Distance(apex, right);
        apex = right;
        left = newLeft;
        right = newRight;
    }

    /// <summary>Positive when <paramref name="point"/> lies left of the line from <paramref name="from"/> through <paramref name="to"/>.</summary>
    public static float Side(Vector2 from, Vector2 to, Vector2 point)
    {
        var u = to - from;
        var v = point - from;
        return (u.X * v.Y) - (u.Y * v.X);
    }

    private static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SameCornerSquared;

    private static void Add(NavPath path, Vector2 point, float height)
    {
        if (path.CornerCount > 0)
        {
            var last = path[path.CornerCount - 1];
            if (Same(new Vector2(last.X, last.Z), point)) return;
        }

        path.Add(new Vector3(point.X, height, point.Y));
    }
}
