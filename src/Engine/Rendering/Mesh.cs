using System.Numerics;

namespace Mall.Engine.Rendering;

/// <summary>
/// A triangle mesh built in code (a hose, a bag), drawn by a <see cref="MeshRenderer"/> in place
/// of its primitive shape. Local space, centred as its builder likes; each triangle (a, b, c) has
/// cross(b - a, c - a) pointing out of the surface. Its arrays are never changed once built:
/// blend shapes and deformers work on copies.
/// </summary>
public sealed class Mesh
{
    public Mesh(Vector3[] positions, Vector3[] normals, int[] indices, IReadOnlyList<BlendShape>? blendShapes = null)
    {
        if (normals.Length != positions.Length) throw new ArgumentException($"A mesh of {positions.Length} positions was given {normals.Length} normals.", nameof(normals));
        if (indices.Length % 3 != 0) throw new ArgumentException($"A mesh's {indices.Length} indices do not make whole triangles.", nameof(indices));
        foreach (var i in indices)
        {
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"A mesh's index {i} is outside its {positions.Length} vertices.", nameof(indices));
        }

        blendShapes ??= [];
        foreach (var shape in blendShapes)
        {
            if (shape.PositionDeltas.Length != positions.Length) throw new ArgumentException($"Blend shape \"{shape.Name}\" moves {shape.PositionDeltas.Length} vertices of a mesh of {positions.Length}.", nameof(blendShapes));
        }

        Positions = positions;
        Normals = normals;
        Indices = indices;
        BlendShapes = blendShapes;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public int[] Indices { get; }

    public IReadOnlyList<BlendShape> BlendShapes { get; }

    public int VertexCount => Positions.Length;

    /// <summary>
    /// Writes the positions with every blend shape added at its weight in percent: 100 adds the
    /// shape's whole offsets, and weights beyond 0..100 carry on along the same line.
    /// </summary>
    public void ApplyBlendShapes(ReadOnlySpan<float> weights, Span<Vector3> destination)
    {
        if (destination.Length < Positions.Length) throw new ArgumentException($"{destination.Length} positions can't hold a mesh of {Positions.Length}.", nameof(destination));
        Positions.CopyTo(destination);
        var count = Math.Min(weights.Length, BlendShapes.Count);
        for (var s = 0; s < count; s++)
        {
            var k = weights[s] / 100f;
            if (k == 0f) continue;
            var deltas = BlendShapes[s].PositionDeltas;
            for (var i = 0; i < deltas.Length; i++) destination[i] += deltas[i] * k;
        }
    }
}
