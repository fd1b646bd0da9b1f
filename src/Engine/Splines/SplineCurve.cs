using System.Numerics;

namespace Mall.Engine.Splines;

/// <summary>
/// The curve of a spline by its own parameter: segment i runs from control point i to i + 1 as
/// the parameter goes from i to i + 1. Open curves get mirrored end points, so that they leave the
/// first point towards the second and arrive at the last from the one before.
/// </summary>
internal sealed class SplineCurve(Vector3[] points, SplineType type, bool closed)
{
    public int SegmentCount { get; } = points.Length < 2 ? 0 : closed ? points.Length : points.Length - 1;

    public Vector3 Position(float u)
    {
        var (p0, p1, p2, p3, t) = Segment(u);
        if (type == SplineType.Linear) return Vector3.Lerp(p1, p2, t);
        var (m1, m2) = Tangents(p0, p1, p2, p3);
        var t2 = t * t;
        var t3 = t2 * t;
        return (((2f * t3) - (3f * t2) + 1f) * p1) + ((t3 - (2f * t2) + t) * m1) + (((3f * t2) - (2f * t3)) * p2) + ((t3 - t2) * m2);
    }

    /// <summary>The derivative by the parameter; zero where the curve stands still.</summary>
    public Vector3 Tangent(float u)
    {
        var (p0, p1, p2, p3, t) = Segment(u);
        if (type == SplineType.Linear) return p2 - p1;
        var (m1, m2) = Tangents(p0, p1, p2, p3);
        var t2 = t * t;
        return (((6f * t2) - (6f * t)) * (p1 - p2)) + (((3f * t2) - (4f * t) + 1f) * m1) + (((3f * t2) - (2f * t)) * m2);
    }

    /// <summary>
    /// The segment's end tangents with knots spaced by the square root of the distance between
    /// points (centripetal), which keeps the curve from looping where points bunch up.
    /// </summary>
    private static (Vector3 M1, Vector3 M2) Tangents(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var d01 = Knot(p0, p1);
        var d12 = Knot(p1, p2);
        var d23 = Knot(p2, p3);
        var m1 = d12 * (((p1 - p0) / d01) - ((p2 - p0) / (d01 + d12)) + ((p2 - p1) / d12));
        var m2 = d12 * (((p2 - p1) / d12) - ((p3 - p1) / (d12 + d23)) + ((p3 - p2) / d23));
        return (m1, m2);
    }

    // The spline drops repeated points, but points a hair apart can still measure zero apart in single precision.
    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-6f);

    private (Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, float T) Segment(float u)
    {
        var segment = Math.Clamp((int)MathF.Floor(u), 0, SegmentCount - 1);
        return (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2), Math.Clamp(u - segment, 0f, 1f));
    }

    private Vector3 Point(int i)
    {
        var n = points.Length;
        if (closed) return points[((i % n) + n) % n];
        if (i < 0) return (2f * points[0]) - points[1];
        if (i >= n) return (2f * points[n - 1]) - points[n - 2];
        return points[i];
    }
}
