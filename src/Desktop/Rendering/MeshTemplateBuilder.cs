using System.Numerics;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Collects vertices and triangles for a <see cref="MeshTemplate"/>. Each triangle is turned to
/// face the way its vertex normals point, so shape code never has to get winding right by hand.
/// </summary>
public sealed class MeshTemplateBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<int> indices = [];

    public int Vertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (facing.LengthSquared() < 1e-12f) return;
        var normal = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(facing, normal) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat quad with its own four vertices sharing one normal.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal) =>
        Quad(Vertex(a, normal), Vertex(b, normal), Vertex(c, normal), Vertex(d, normal));

    public MeshTemplate Build() => new([.. positions], [.. normals], [.. indices]);
}
