using System.Numerics;

namespace Mall.Engine.Physics;

/// <summary>Closest points between segments, and between a segment and a box, the cores of every shape test.</summary>
internal static class ClosestPoints
{
    private const float Epsilon = 1e-12f;

    /// <summary>The closest points of segments p1-q1 and p2-q2; returns their squared distance.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
        return Vector3.DistanceSquared(c1, c2);
    }

    /// <summary>
    /// The parameter on segment a-b (in the box's frame) closest to the box of half sizes h. The
    /// squared distance to a box is convex along a line and piecewise quadratic between the points
    /// where the line crosses a face plane, so its slope is piecewise linear and its root is exact.
    /// </summary>
    public static float SegmentBoxParameter(Vector3 a, Vector3 b, Vector3 h)
    {
        var d = b - a;
        var g0 = Slope(a, d, h, 0f);
        if (g0 >= 0f) return 0f;
        if (Slope(a, d, h, 1f) <= 0f) return 1f;

        Span<float> breaks = stackalloc float[8];
        var count = 0;
        AddBreaks(a.X, d.X, h.X, breaks, ref count);
        AddBreaks(a.Y, d.Y, h.Y, breaks, ref count);
        AddBreaks(a.Z, d.Z, h.Z, breaks, ref count);
        breaks[count++] = 1f;
        for (var i = 1; i < count; i++)
        {
            var value = breaks[i];
            var j = i - 1;
            while (j >= 0 && breaks[j] > value) breaks[j + 1] = breaks[j--];
            breaks[j + 1] = value;
        }

        var t0 = 0f;
        for (var i = 0; i < count; i++)
        {
            var t1 = breaks[i];
            if (t1 <= t0) continue;
            var g1 = Slope(a, d, h, t1);
            if (g1 >= 0f) return g1 > g0 ? t0 + ((t1 - t0) * (-g0 / (g1 - g0))) : t1;
            t0 = t1;
            g0 = g1;
        }

        return 1f;
    }

    private static void AddBreaks(float a, float d, float h, Span<float> breaks, ref int count)
    {
        if (MathF.Abs(d) < Epsilon) return;
        var t1 = (-h - a) / d;
        var t2 = (h - a) / d;
        if (t1 > 0f && t1 < 1f) breaks[count++] = t1;
        if (t2 > 0f && t2 < 1f) breaks[count++] = t2;
    }

    // Half the derivative of the squared distance from a + t d to the box.
    private static float Slope(Vector3 a, Vector3 d, Vector3 h, float t) =>
        SlopeTerm(a.X + (t * d.X), d.X, h.X) + SlopeTerm(a.Y + (t * d.Y), d.Y, h.Y) + SlopeTerm(a.Z + (t * d.Z), d.Z, h.Z);

    private static float SlopeTerm(float p, float d, float h)
    {
        if (p > h) return (p - h) * d;
        if (p < -h) return (p + h) * d;
        return 0f;
    }
}
