using System.Numerics;

namespace Mall.Engine.Rendering;

/// <summary>
/// Whether scenery stands in the way of a <see cref="SightTarget"/>: a few lines from the eye to
/// points on the target's body and head (low on it, its middle, its top, and either side at chest
/// height), tested against the scenery's bounds. Feet behind a low wall don't count; legs, a body or
/// a head do.
/// </summary>
public static class SightLines
{
    private static readonly float[] CentreHeights = [0.3f, 0.55f, 0.95f];
    private const float SideHeight = 0.75f;

    /// <summary>Whether <paramref name="renderer"/>'s shape, as placed now, crosses a sight line from <paramref name="eye"/> to <paramref name="target"/>.</summary>
    public static bool Hides(MeshRenderer renderer, Vector3 eye, SightTarget target) =>
        Hides(renderer.Transform.LocalToWorld, HalfExtents(renderer.Shape), eye, target);

    /// <summary>Whether the box of <paramref name="halfExtents"/> about the origin of <paramref name="localToWorld"/> crosses a sight line.</summary>
    public static bool Hides(in Matrix4x4 localToWorld, Vector3 halfExtents, Vector3 eye, SightTarget target)
    {
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal)) return false;
        var foot = target.Transform.Position;
        var localEye = Vector3.Transform(eye, worldToLocal);
        foreach (var share in CentreHeights)
            if (SegmentCrossesBox(localEye, Vector3.Transform(foot + (Vector3.UnitY * (target.Height * share)), worldToLocal), halfExtents)) return true;

        var across = Vector3.Cross(Vector3.UnitY, foot - eye);
        across.Y = 0f;
        if (across.LengthSquared() < 1e-8f) return false;
        across = Vector3.Normalize(across) * target.Radius;
        var chest = foot + (Vector3.UnitY * (target.Height * SideHeight));
        return SegmentCrossesBox(localEye, Vector3.Transform(chest + across, worldToLocal), halfExtents)
            || SegmentCrossesBox(localEye, Vector3.Transform(chest - across, worldToLocal), halfExtents);
    }

    /// <summary>Half the size of each primitive shape's bounds in its own frame.</summary>
    public static Vector3 HalfExtents(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveShape.Plane => new Vector3(0.5f, 0f, 0.5f),
        _ => new Vector3(0.5f),
    };

    /// <summary>Slab test of the segment from <paramref name="from"/> to <paramref name="to"/> against the box of <paramref name="half"/> about the origin.</summary>
    private static bool SegmentCrossesBox(Vector3 from, Vector3 to, Vector3 half)
    {
        var d = to - from;
        float enter = 0f, exit = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = from[axis];
            var step = d[axis];
            var extent = half[axis];
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < -extent || start > extent) return false;
                continue;
            }

            var t0 = (-extent - start) / step;
            var t1 = (extent - start) / step;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }

        return true;
    }
}
