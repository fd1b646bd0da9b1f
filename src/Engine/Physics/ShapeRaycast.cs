/*
 * Finds the distance at which a ray enters a box or a rounded segment, and the surface normal
 * there. Cast chooses by shape kind: a box is clipped slab by slab in its own space, while a round
 * shape takes the nearest hit among its cylinder side and end spheres, which share one running
 * best distance and normal. The direction must be unit length, or the results are not distances
 * and the sphere equation fails. A miss sets distance to zero but can leave a tested face in
 * normal, so read normal only after true.
 */
using System.Numerics;

namespace Mall.Engine.Physics;

/// <summary>Rays against world shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    /// <summary>The first point where the ray (unit <paramref name="direction"/>) enters the shape within <paramref name="maxDistance"/>.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? Box(shape, origin, direction, maxDistance, out distance, out normal)
            : Round(shape, origin, direction, maxDistance, out distance, out normal);

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = box.ToBoxSpace(origin);
        // A direction only turns with the box, so it is projected on the axes without the centre
        // offset that a point needs.
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var h = box.HalfExtents;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        normal = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                // A ray parallel to this pair of faces never crosses them: it misses from outside
                // and is unconstrained from between them.
                if (MathF.Abs(o[i]) > h[i]) return Miss(out distance);
                continue;
            }

            var t1 = (-h[i] - o[i]) / d[i];
            var t2 = (h[i] - o[i]) / d[i];
            var near = MathF.Min(t1, t2);
            // The last slab entered is where the ray meets the box. With h 1, o -3 and d 1 on an
            // axis, t1 is 2 and t2 is 4, so it enters at 2 through the negative face.
            if (near > enter)
            {
                enter = near;
                normal = d[i] > 0f ? -box.Axis(i) : box.Axis(i);
            }

            exit = MathF.Min(exit, MathF.Max(t1, t2));
            if (enter > exit) return Miss(out distance);
        }

        // A negative entry means the origin is already inside or the box lies behind.
        if (enter < 0f || enter > maxDistance) return Miss(out distance);
        distance = enter;
        return true;
    }

    private static bool Round(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var r = shape.Radius;
        normal = Vector3.Zero;
        var axis = shape.B - shape.A;
        var length = axis.Length();
        if (ClosestPoints.SegmentSegment(origin, origin, shape.A, shape.B, out _, out _) < r * r) return Miss(out distance);

        var best = float.PositiveInfinity;
        if (length > 1e-6f)
        {
            // The side of the cylinder between the end caps.
            var u = axis / length;
            var w = origin - shape.A;
            // Dropping the parts along the axis leaves a 2D ray against a circle; a near zero
            // means a ray along the axis, which only the end spheres can stop.
            var dp = direction - (u * Vector3.Dot(direction, u));
            var wp = w - (u * Vector3.Dot(w, u));
            var a = Vector3.Dot(dp, dp);
            if (a > 1e-12f)
            {
                var b = Vector3.Dot(dp, wp);
                var c = Vector3.Dot(wp, wp) - (r * r);
                var discriminant = (b * b) - (a * c);
                if (discriminant >= 0f)
                {
                    var t = (-b - MathF.Sqrt(discriminant)) / a;
                    var s = Vector3.Dot(w + (direction * t), u);
                    // Beyond the segment's ends the infinite cylinder is not part of the shape.
                    if (t >= 0f && s >= 0f && s <= length)
                    {
                        best = t;
                        normal = Vector3.Normalize(origin + (direction * t) - (shape.A + (u * s)));
                    }
                }
            }
        }

        Sphere(shape.A, r, origin, direction, ref best, ref normal);
        if (length > 1e-6f) Sphere(shape.B, r, origin, direction, ref best, ref normal);
        if (best > maxDistance) return Miss(out distance);
        distance = best;
        return true;
    }

    private static void Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float best, ref Vector3 normal)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = Vector3.Dot(m, m) - (radius * radius);
        // Outside and heading away, so both roots lie behind the origin.
        if (c > 0f && b > 0f) return;
        var discriminant = (b * b) - c;
        if (discriminant < 0f) return;
        var t = MathF.Max(-b - MathF.Sqrt(discriminant), 0f);
        if (t >= best) return;
        best = t;
        var point = origin + (direction * t);
        // At zero radius the point coincides with the centre and gives no direction to normalise.
        normal = radius > 0f ? Vector3.Normalize(point - center) : -direction;
    }

    private static bool Miss(out float distance)
    {
        distance = 0f;
        return false;
    }
}
