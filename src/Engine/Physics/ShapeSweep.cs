using System.Numerics;

namespace Mall.Engine.Physics;

/// <summary>
/// Time of first contact of a translating shape. For convex shapes the distance along a straight
/// motion is convex in time, so Newton steps from the start never overshoot the contact: each
/// step is safe and the sweep cannot tunnel, however fast the motion or thin the obstacle.
/// </summary>
internal static class ShapeSweep
{
    /// <summary>Shapes closer than this count as touching.</summary>
    public const float ContactTolerance = 1e-4f;

    private const int MaxIterations = 32;

    /// <summary>
    /// Sweeps <paramref name="a"/> by <paramref name="motion"/> (t from 0 to 1) against
    /// <paramref name="b"/>. False when it never touches, or starts touching and moves away or
    /// along. On a hit, <paramref name="normal"/> points from b towards a at the contact.
    /// </summary>
    public static bool Sweep(in WorldShape a, Vector3 motion, in WorldShape b, out float t, out Vector3 normal)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box) return BoxSat.Sweep(a, motion, b, out t, out normal);

        var speed = motion.Length();
        var minApproach = 1e-6f * MathF.Max(speed, 1e-3f);
        t = 0f;
        for (var i = 0; i < MaxIterations; i++)
        {
            var moved = t == 0f ? a : a.Translated(motion * t);
            var separation = ShapeContact.Separation(moved, b, out normal);
            var approach = -Vector3.Dot(motion, normal);
            if (separation <= ContactTolerance) return approach > minApproach;
            if (approach <= minApproach) return false;
            t += (separation - (ContactTolerance * 0.5f)) / approach;
            if (t > 1f) return false;
        }

        ShapeContact.Separation(a.Translated(motion * t), b, out normal);
        return true;
    }
}
