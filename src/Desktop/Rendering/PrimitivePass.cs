using System.Numerics;
using Mall.Engine.Rendering;
using Raylib_cs;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Draws the frame's <see cref="MeshRenderer"/>s: visible opaque ones go into one batch drawn in
/// a single call; see-through ones (alpha below 1) into a second, farthest first, blended over
/// the rest without writing depth. Round shapes get fewer triangles the smaller they look.
/// </summary>
public sealed class PrimitivePass : IDisposable
{
    private static readonly Comparison<(float Distance, int Level, MeshRenderer Renderer)> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly PrimitiveMeshes meshes = new();
    private readonly GeometryBatch opaque = new();
    private readonly GeometryBatch blended = new();
    private readonly List<(float Distance, int Level, MeshRenderer Renderer)> seeThrough = [];

    /// <summary>Objects that passed culling this frame.</summary>
    public int VisibleCount { get; private set; }

    public int VertexCount => opaque.VertexCount + blended.VertexCount;

    public void Begin()
    {
        opaque.Clear();
        blended.Clear();
        seeThrough.Clear();
        VisibleCount = 0;
    }

    public void Add(MeshRenderer renderer, in ViewFrame view)
    {
        var color = renderer.Color;
        if (color.A <= 0f) return;
        var localToWorld = renderer.Transform.LocalToWorld;
        var center = RaylibSpace.ToRaylib(localToWorld.Translation);
        var radius = meshes[renderer.Shape].BoundingRadius * LargestAxis(localToWorld);
        if (!view.Frustum.Intersects(center, radius)) return;
        VisibleCount++;
        var level = PrimitiveMeshes.LevelFor(radius * view.PixelsPerUnit(MathF.Max(view.DepthOf(center), view.Near)));
        if (color.A < 1f) seeThrough.Add((Vector3.DistanceSquared(center, view.Eye), level, renderer));
        else opaque.Append(meshes[renderer.Shape, level], localToWorld, color, renderer.Unlit);
    }

    public void DrawOpaque(LitShader shader, in ViewFrame view, in SceneLighting lighting)
    {
        if (opaque.VertexCount == 0) return;
        // Nothing opaque needs blending, and skipping it spares the rasteriser a read per pixel.
        Rlgl.DisableColorBlend();
        shader.Begin(view, lighting);
        opaque.Draw();
        shader.End();
        Rlgl.EnableColorBlend();
    }

    public void DrawSeeThrough(LitShader shader, in ViewFrame view, in SceneLighting lighting)
    {
        if (seeThrough.Count == 0) return;
        seeThrough.Sort(FarthestFirst);
        foreach (var (_, level, renderer) in seeThrough)
            blended.Append(meshes[renderer.Shape, level], renderer.Transform.LocalToWorld, renderer.Color, renderer.Unlit);
        Rlgl.DisableDepthMask();
        shader.Begin(view, lighting);
        blended.Draw();
        shader.End();
        Rlgl.EnableDepthMask();
    }

    private static float LargestAxis(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        MathF.Max(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13, m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
        m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));

    public void Dispose()
    {
        opaque.Dispose();
        blended.Dispose();
    }
}
