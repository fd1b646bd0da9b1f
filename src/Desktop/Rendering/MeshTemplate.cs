using System.Numerics;

namespace Mall.Desktop.Rendering;

/// <summary>
/// An indexed triangle mesh in the engine's frame, centred on its origin; each triangle
/// (a, b, c) has cross(b - a, c - a) pointing out of the surface.
/// </summary>
public sealed class MeshTemplate(Vector3[] positions, Vector3[] normals, int[] indices)
{
    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    public int[] Indices { get; } = indices;

    public int VertexCount => Positions.Length;

    /// <summary>Radius of the sphere around the origin that holds every vertex (for culling).</summary>
    public float BoundingRadius { get; } = positions.Length == 0 ? 0f : positions.Max(p => p.Length());
}
