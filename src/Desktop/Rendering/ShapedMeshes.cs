using System.Numerics;
using System.Runtime.CompilerServices;
using Mall.Engine.Deformation;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Desktop.Rendering;

/// <summary>
/// The vertices of renderers that draw a built <see cref="Mesh"/> or stand on an object with a
/// <see cref="Deformable"/>. A built mesh at rest is drawn straight from its own arrays; any
/// other gets a template of its own, made once, whose arrays are rewritten every frame: blend
/// shapes, then deformers, then normals worked out again from the moved triangles.
/// </summary>
public sealed class ShapedMeshes
{
    private readonly ConditionalWeakTable<Mesh, MeshTemplate> atRest = new();
    private readonly ConditionalWeakTable<MeshRenderer, MeshTemplate> working = new();
    private readonly Dictionary<SceneObject, Deformable> deformables = [];

    /// <summary>Takes this frame's deformables that have something to do.</summary>
    public void Begin(DeformableRegistry registry)
    {
        deformables.Clear();
        var items = registry.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Deformers.Count > 0) deformables[items[i].SceneObject] = items[i];
        }
    }

    /// <summary>Whether <paramref name="renderer"/> needs more than a stock primitive.</summary>
    public bool Applies(MeshRenderer renderer) =>
        renderer.Mesh != null || (deformables.Count > 0 && deformables.ContainsKey(renderer.SceneObject));

    /// <summary>The vertices to draw this frame and the radius around the origin that holds them.</summary>
    public MeshTemplate Shape(MeshRenderer renderer, MeshTemplate primitive, out float radius)
    {
        var mesh = renderer.Mesh;
        deformables.TryGetValue(renderer.SceneObject, out var deformable);
        if (mesh != null && deformable == null && !AnyWeight(renderer.BlendShapeWeights))
        {
            var rest = AtRest(mesh);
            radius = rest.BoundingRadius;
            return rest;
        }

        var target = Working(renderer, mesh?.Positions.Length ?? primitive.VertexCount, mesh?.Indices ?? primitive.Indices);
        if (mesh != null) mesh.ApplyBlendShapes(renderer.BlendShapeWeights, target.Positions);
        else primitive.Positions.CopyTo(target.Positions, 0);
        deformable?.Deform(target.Positions);
        RecomputeNormals(target);
        var largest = 0f;
        foreach (var p in target.Positions) largest = MathF.Max(largest, p.LengthSquared());
        radius = MathF.Sqrt(largest);
        return target;
    }

    private MeshTemplate AtRest(Mesh mesh)
    {
        if (atRest.TryGetValue(mesh, out var template)) return template;
        template = new MeshTemplate(mesh.Positions, mesh.Normals, mesh.Indices);
        atRest.Add(mesh, template);
        return template;
    }

    /// <summary>The renderer's own template, made again only when what it draws changed.</summary>
    private MeshTemplate Working(MeshRenderer renderer, int vertexCount, int[] indices)
    {
        if (working.TryGetValue(renderer, out var template) && template.Indices == indices && template.VertexCount == vertexCount) return template;
        template = new MeshTemplate(new Vector3[vertexCount], new Vector3[vertexCount], indices);
        working.AddOrUpdate(renderer, template);
        return template;
    }

    /// <summary>Each vertex's normal is the area-weighted mean of its triangles' faces, so flat faces stay flat.</summary>
    private static void RecomputeNormals(MeshTemplate template)
    {
        var positions = template.Positions;
        var normals = template.Normals;
        var indices = template.Indices;
        Array.Clear(normals);
        for (var t = 0; t < indices.Length; t += 3)
        {
            var a = indices[t];
            var b = indices[t + 1];
            var c = indices[t + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
    }

    private static bool AnyWeight(ReadOnlySpan<float> weights)
    {
        foreach (var w in weights)
        {
            if (w != 0f) return true;
        }

        return false;
    }
}
