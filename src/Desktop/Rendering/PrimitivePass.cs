using System.Numerics;
using Mall.Engine.Deformation;
using Mall.Engine.Effects;
using Mall.Engine.Rendering;
using Raylib_cs;
using EngineColor = Mall.Engine.Rendering.Color;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Draws the frame's <see cref="MeshRenderer"/>s and particles: visible opaque ones go into one
/// batch drawn in a single call; see-through ones (alpha below 1) into a second, farthest first,
/// blended over the rest without writing depth. Round shapes get fewer triangles the smaller
/// they look; particles always take the coarsest meshes.
/// </summary>
public sealed class PrimitivePass : IDisposable
{
    private static readonly Comparison<SeeThrough> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly PrimitiveMeshes meshes = new();
    private readonly GeometryBatch opaque = new();
    private readonly GeometryBatch blended = new();
    private readonly List<SeeThrough> seeThrough = [];
    private readonly ShapedMeshes shaped = new();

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

    /// <summary>Adds a visible renderer; an occluder in the way of a sight target goes see-through, after the opaque pass.</summary>
    public void Add(MeshRenderer renderer, in ViewFrame view, OcclusionFade fade)
    {
        var color = renderer.Color;
        if (color.A <= 0f) return;
        if (shaped.Applies(renderer))
        {
            AddShaped(renderer, color, view);
            return;
        }

        var localToWorld = renderer.Transform.LocalToWorld;
        var center = RaylibSpace.ToRaylib(localToWorld.Translation);
        var radius = meshes[renderer.Shape].BoundingRadius * LargestAxis(localToWorld);
        if (!view.Frustum.Intersects(center, radius)) return;
        VisibleCount++;
        color = color.WithAlpha(color.A * fade.Alpha(renderer));
        var level = PrimitiveMeshes.LevelFor(radius * view.PixelsPerUnit(MathF.Max(view.DepthOf(center), view.Near)));
        Queue(meshes[renderer.Shape, level], localToWorld, color, renderer.Unlit, center, view);
    }

    /// <summary>Takes this frame's deformables, before the renderers are added.</summary>
    public void UseDeformables(DeformableRegistry registry) => shaped.Begin(registry);

    /// <summary>A built or deformed mesh: its vertices are worked out before culling, since deformers may move them far.</summary>
    private void AddShaped(MeshRenderer renderer, EngineColor color, in ViewFrame view)
    {
        var localToWorld = renderer.Transform.LocalToWorld;
        var mesh = shaped.Shape(renderer, meshes[renderer.Shape, 0], out var localRadius);
        var center = RaylibSpace.ToRaylib(localToWorld.Translation);
        if (!view.Frustum.Intersects(center, localRadius * LargestAxis(localToWorld))) return;
        VisibleCount++;
        Queue(mesh, localToWorld, color, renderer.Unlit, center, view);
    }

    /// <summary>Adds each visible particle of <paramref name="system"/> as one primitive, culled one by one.</summary>
    public void AddParticles(ParticleSystem system, in ViewFrame view)
    {
        var particles = system.Particles;
        if (particles.IsEmpty) return;
        var mesh = meshes[system.Shape, PrimitiveMeshes.LevelCount - 1];
        var unlit = system.Unlit;
        foreach (ref readonly var particle in particles)
        {
            var color = particle.Color;
            if (color.A <= 0f) continue;
            var scale = Vector3.Abs(particle.Scale);
            var center = RaylibSpace.ToRaylib(particle.Position);
            if (!view.Frustum.Intersects(center, mesh.BoundingRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)))) continue;
            VisibleCount++;
            var localToWorld = Matrix4x4.CreateScale(particle.Scale) * Matrix4x4.CreateFromQuaternion(particle.Rotation) * Matrix4x4.CreateTranslation(particle.Position);
            Queue(mesh, localToWorld, color, unlit, center, view);
        }
    }

    /// <summary>Opaque primitives go straight into their batch; see-through ones wait to be sorted by distance.</summary>
    private void Queue(MeshTemplate mesh, in Matrix4x4 localToWorld, EngineColor color, bool unlit, Vector3 center, in ViewFrame view)
    {
        if (color.A < 1f) seeThrough.Add(new SeeThrough(Vector3.DistanceSquared(center, view.Eye), mesh, localToWorld, color, unlit));
        else opaque.Append(mesh, localToWorld, color, unlit);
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
        foreach (var item in seeThrough) blended.Append(item.Mesh, item.LocalToWorld, item.Color, item.Unlit);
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

    /// <summary>A see-through primitive waiting to be sorted; it keeps its placement so particles need no object behind them.</summary>
    private readonly record struct SeeThrough(float Distance, MeshTemplate Mesh, Matrix4x4 LocalToWorld, EngineColor Color, bool Unlit);
}
