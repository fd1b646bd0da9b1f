using System.Numerics;
using Mall.Engine.Rendering;
using Raylib_cs;
using EngineColor = Mall.Engine.Rendering.Color;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Draws each <see cref="RadialFill"/> as flat, unlit triangles in its object's X/Z plane: the
/// visible arc in its colour, the rest in the track colour. Segments are about five pixels long
/// at the ring's distance, and both rims fade out over one pixel, so the ring stays round and
/// crisp at any size without a texture. Blended over the floor without writing depth.
/// </summary>
public sealed class RadialFillPass
{
    private const int Triangles = 0x0004;
    private const float PixelsPerSegment = 5f;
    private const int MinSegments = 24;
    private const int MaxSegments = 256;

    // Lifted clear of the floor so the depth test never flickers between the two.
    private const float Lift = 0.012f;

    private readonly List<(RadialFill Fill, float PixelsPerUnit)> visible = [];

    public int VisibleCount => visible.Count;

    public void Begin() => visible.Clear();

    public void Add(RadialFill fill, in ViewFrame view)
    {
        var localToWorld = fill.Transform.LocalToWorld;
        var center = RaylibSpace.ToRaylib(localToWorld.Translation);
        var scale = MathF.Max(new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(), new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length());
        var radius = fill.OuterRadius * scale;
        if (radius <= 0f || !view.Frustum.Intersects(center, radius)) return;
        visible.Add((fill, view.PixelsPerUnit(MathF.Max(view.DepthOf(center), view.Near)) * scale));
    }

    public void Draw()
    {
        if (visible.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (fill, pixelsPerUnit) in visible)
        {
            var m = fill.Transform.LocalToWorld;
            var outer = fill.OuterRadius;
            var inner = Math.Clamp(fill.InnerRadius, 0f, outer);
            var feather = pixelsPerUnit > 0f ? 1f / pixelsPerUnit : 0f;
            var segments = Math.Clamp((int)MathF.Ceiling(MathF.Tau * outer * pixelsPerUnit / PixelsPerSegment), MinSegments, MaxSegments);
            var split = fill.VisibleFraction * MathF.Tau;
            Arc(m, inner, outer, feather, 0f, split, segments, fill.Color);
            Arc(m, inner, outer, feather, split, MathF.Tau, segments, fill.TrackColor);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The band from <paramref name="from"/> to <paramref name="to"/> radians (clockwise from forward, seen from above), with soft rims.</summary>
    private static void Arc(in Matrix4x4 m, float inner, float outer, float feather, float from, float to, int segments, EngineColor color)
    {
        if (color.A <= 0f || to - from <= 0f) return;
        var steps = Math.Max(1, (int)MathF.Ceiling(segments * (to - from) / MathF.Tau));
        var solid = RaylibColors.From(color);
        var clear = solid with { A = 0 };
        var innerSolid = MathF.Min(inner + feather, outer);
        var outerSolid = MathF.Max(outer - feather, innerSolid);
        for (var i = 0; i < steps; i++)
        {
            var a0 = from + (to - from) * i / steps;
            var a1 = from + (to - from) * (i + 1) / steps;
            if (inner > 0f) Band(m, inner, innerSolid, a0, a1, clear, solid);
            Band(m, innerSolid, outerSolid, a0, a1, solid, solid);
            Band(m, outerSolid, outer, a0, a1, solid, clear);
        }
    }

    private static void Band(in Matrix4x4 m, float r0, float r1, float a0, float a1, Raylib_cs.Color c0, Raylib_cs.Color c1)
    {
        if (r1 <= r0) return;
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(Triangles);
        Vertex(m, r0, a0, c0);
        Vertex(m, r1, a0, c1);
        Vertex(m, r1, a1, c1);
        Vertex(m, r0, a0, c0);
        Vertex(m, r1, a1, c1);
        Vertex(m, r0, a1, c0);
        Rlgl.End();
    }

    private static void Vertex(in Matrix4x4 m, float radius, float angle, Raylib_cs.Color color)
    {
        var p = RaylibSpace.ToRaylib(Vector3.Transform(new Vector3(MathF.Sin(angle) * radius, Lift, MathF.Cos(angle) * radius), m));
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
