using System.Numerics;

namespace Mall.Engine.Physics;

/// <summary>Signed separation and overlap between any two world shapes.</summary>
internal static class ShapeContact
{
    /// <summary>
    /// Positive: the gap between the shapes (exact for round shapes, a lower bound between two
    /// boxes). Negative: they overlap, and moving <paramref name="a"/> by minus that amount along
    /// <paramref name="normal"/> separates them. The normal points from b towards a.
    /// </summary>
    public static float Separation(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        if (a.Kind == ShapeKind.Round)
        {
            return b.Kind == ShapeKind.Round
                ? RoundRound(a, b, out normal)
                : RoundBox(a.A, a.B, a.Radius, b, out normal);
        }

        if (b.Kind == ShapeKind.Box) return BoxSat.Separation(a, b, out normal);
        var separation = RoundBox(b.A, b.B, b.Radius, a, out var reversed);
        normal = -reversed;
        return separation;
    }

    /// <summary>True when the shapes overlap; shapes that only touch do not.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b) => a.BoundsOverlap(b) && Separation(a, b, out _) < 0f;

    private static float RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        var distanceSquared = ClosestPoints.SegmentSegment(a.A, a.B, b.A, b.B, out var ca, out var cb);
        if (distanceSquared > 1e-12f)
        {
            var distance = MathF.Sqrt(distanceSquared);
            normal = (ca - cb) / distance;
            return distance - a.Radius - b.Radius;
        }

        normal = Perpendicular(b.B - b.A, a.Center - b.Center);
        return -(a.Radius + b.Radius);
    }

    private static float RoundBox(Vector3 segmentA, Vector3 segmentB, float radius, in WorldShape box, out Vector3 normal)
    {
        var a = box.ToBoxSpace(segmentA);
        var b = box.ToBoxSpace(segmentB);
        var h = box.HalfExtents;
        var t = ClosestPoints.SegmentBoxParameter(a, b, h);
        var p = Vector3.Lerp(a, b, t);
        var q = Vector3.Clamp(p, -h, h);
        var offset = p - q;
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared > 1e-12f)
        {
            var distance = MathF.Sqrt(distanceSquared);
            normal = box.FromBoxDirection(offset / distance);
            return distance - radius;
        }

        // The core reaches into the box: leave through the face that needs the shortest push.
        var best = float.PositiveInfinity;
        normal = box.AxisX;
        for (var i = 0; i < 3; i++)
        {
            var lo = MathF.Min(a[i], b[i]);
            var hi = MathF.Max(a[i], b[i]);
            var up = h[i] - lo;
            var down = hi + h[i];
            if (up < best)
            {
                best = up;
                normal = box.Axis(i);
            }

            if (down < best)
            {
                best = down;
                normal = -box.Axis(i);
            }
        }

        return -(best + radius);
    }

    // A direction out of a degenerate contact: away from the other centre, across the core's axis, level if possible.
    private static Vector3 Perpendicular(Vector3 axis, Vector3 away)
    {
        var axisLength = axis.LengthSquared();
        if (axisLength > 1e-12f) away -= axis * (Vector3.Dot(away, axis) / axisLength);
        if (away.LengthSquared() > 1e-12f) return Vector3.Normalize(away);
        if (axisLength <= 1e-12f) return Vector3.UnitX;
        var level = Vector3.Cross(axis, Vector3.UnitY);
        return level.LengthSquared() > 1e-12f ? Vector3.Normalize(level) : Vector3.UnitX;
    }
}
