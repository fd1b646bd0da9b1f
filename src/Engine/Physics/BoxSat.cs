using System.Numerics;

namespace Mall.Engine.Physics;

/// <summary>Separating-axis tests between two oriented boxes: at rest, and with one box translating.</summary>
internal static class BoxSat
{
    // Edge axes barely beat face axes only through rounding; preferring faces keeps normals steady.
    private const float EdgeBias = 1e-4f;

    /// <summary>
    /// The largest gap between the boxes over the separating axes: positive when apart (a lower
    /// bound of their distance), negative when they overlap (minus the depth along the returned
    /// normal). The normal points from <paramref name="b"/> towards <paramref name="a"/>.
    /// </summary>
    public static float Separation(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        var d = a.Center - b.Center;
        var best = float.NegativeInfinity;
        normal = Vector3.UnitX;
        for (var i = 0; i < 3; i++)
        {
            Test(a, b, a.Axis(i), d, 0f, ref best, ref normal);
            Test(a, b, b.Axis(i), d, 0f, ref best, ref normal);
        }

        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared < 1e-6f) continue;
                Test(a, b, axis / MathF.Sqrt(lengthSquared), d, EdgeBias, ref best, ref normal);
            }

        return best;
    }

    /// <summary>
    /// When box <paramref name="a"/>, moving by <paramref name="motion"/> over t in [0, 1], first
    /// touches <paramref name="b"/>; false when it never does or when it starts in contact and moves away.
    /// </summary>
    public static bool Sweep(in WorldShape a, Vector3 motion, in WorldShape b, out float t, out Vector3 normal)
    {
        var d = a.Center - b.Center;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        normal = Vector3.Zero;
        for (var k = 0; k < 15; k++)
        {
            Vector3 axis;
            if (k < 3) axis = a.Axis(k);
            else if (k < 6) axis = b.Axis(k - 3);
            else
            {
                axis = Vector3.Cross(a.Axis((k - 6) / 3), b.Axis((k - 6) % 3));
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared < 1e-6f) continue;
                axis /= MathF.Sqrt(lengthSquared);
            }

            var reach = Radius(a, axis) + Radius(b, axis);
            var s = Vector3.Dot(d, axis);
            var v = Vector3.Dot(motion, axis);
            if (MathF.Abs(v) < 1e-9f)
            {
                if (MathF.Abs(s) >= reach)
                {
                    t = 0f;
                    return false;
                }

                continue;
            }

            var t1 = (-reach - s) / v;
            var t2 = (reach - s) / v;
            var axisEnter = MathF.Min(t1, t2);
            var axisExit = MathF.Max(t1, t2);
            if (axisEnter > enter)
            {
                enter = axisEnter;
                normal = s + (axisEnter * v) >= 0f ? axis : -axis;
            }

            exit = MathF.Min(exit, axisExit);
            if (enter > exit || exit <= 0f || enter > 1f)
            {
                t = 0f;
                return false;
            }
        }

        if (enter >= 0f)
        {
            t = enter;
            return true;
        }

        // Already touching or overlapping: it only blocks a motion that pushes further in.
        t = 0f;
        Separation(a, b, out normal);
        return Vector3.Dot(motion, normal) < 0f;
    }

    private static void Test(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 d, float bias, ref float best, ref Vector3 normal)
    {
        var s = Vector3.Dot(d, axis);
        var gap = MathF.Abs(s) - Radius(a, axis) - Radius(b, axis);
        if (gap <= best + bias) return;
        best = gap;
        normal = s >= 0f ? axis : -axis;
    }

    private static float Radius(in WorldShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)))
        + (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)))
        + (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));
}
