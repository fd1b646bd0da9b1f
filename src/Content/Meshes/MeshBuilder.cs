using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Content.Meshes;

/// <summary>
/// Puts primitive parts together into one built <see cref="Mesh"/>, so that a deformer on the
/// object bends the whole look at once. Parts are given like the kit's shapes: a centre, a size
/// and an optional rotation; round parts are kept coarse, since litter and gear are small on screen.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<int> indices = [];

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Quaternion rotation = default)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        {
            var u = axes[(axis + 1) % 3] * 0.5f;
            var v = axes[(axis + 2) % 3] * 0.5f;
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var n = axes[axis] * sign;
                var c = n * 0.5f;
                var first = positions.Count;
                foreach (var corner in (ReadOnlySpan<Vector3>)[c - u - v, c + u - v, c + u + v, c - u + v]) Vertex(corner, n, center, size, rotation);
                Quad(first, first + 1, first + 2, first + 3);
            }
        }

        return this;
    }

    /// <summary>An ellipsoid filling a box of <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public MeshBuilder Sphere(Vector3 center, Vector3 size, Quaternion rotation = default, int slices = 12, int stacks = 8)
    {
        var first = positions.Count;
        for (var j = 0; j <= stacks; j++)
        {
            var phi = MathF.PI * j / stacks;
            for (var i = 0; i <= slices; i++)
            {
                var theta = 2f * MathF.PI * i / slices;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                Vertex(unit * 0.5f, unit, center, size, rotation);
            }
        }

        Grid(first, slices, stacks);
        return this;
    }

    /// <summary>
    /// A capped cylinder along local Y filling a box of <paramref name="size"/> centred at
    /// <paramref name="center"/>, cut into <paramref name="rings"/> bands along its length so it can bend smoothly.
    /// </summary>
    public MeshBuilder Cylinder(Vector3 center, Vector3 size, Quaternion rotation = default, int slices = 14, int rings = 1)
    {
        var first = positions.Count;
        for (var j = 0; j <= rings; j++)
        {
            var y = -0.5f + ((float)j / rings);
            for (var i = 0; i <= slices; i++)
            {
                var theta = 2f * MathF.PI * i / slices;
                var n = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
                Vertex(new Vector3(n.X * 0.5f, y, n.Z * 0.5f), n, center, size, rotation);
            }
        }

        Grid(first, slices, rings);
        foreach (var y in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            var n = new Vector3(0f, MathF.Sign(y), 0f);
            var hub = Vertex(new Vector3(0f, y, 0f), n, center, size, rotation);
            for (var i = 0; i <= slices; i++)
            {
                var theta = 2f * MathF.PI * i / slices;
                Vertex(new Vector3(MathF.Cos(theta) * 0.5f, y, MathF.Sin(theta) * 0.5f), n, center, size, rotation);
                if (i > 0) Triangle(hub, hub + i, hub + i + 1);
            }
        }

        return this;
    }

    /// <summary>The mesh so far, with <paramref name="blendShapes"/> made from its positions (one offset per vertex each).</summary>
    public Mesh Build(params (string Name, Func<Vector3, Vector3> Offset)[] blendShapes)
    {
        Vector3[] rest = [.. positions];
        var shapes = Array.ConvertAll(blendShapes, shape => new BlendShape(shape.Name, Array.ConvertAll(rest, p => shape.Offset(p))));
        return new Mesh(rest, [.. normals], [.. indices], shapes);
    }

    private int Vertex(Vector3 unitPosition, Vector3 unitNormal, Vector3 center, Vector3 size, Quaternion rotation)
    {
        if (rotation == default) rotation = Quaternion.Identity;
        positions.Add(center + Vector3.Transform(unitPosition * size, rotation));
        // A stretched shape's normals lean the other way to its stretch.
        normals.Add(Vector3.Normalize(Vector3.Transform(unitNormal / size, rotation)));
        return positions.Count - 1;
    }

    private void Grid(int first, int slices, int bands)
    {
        var row = slices + 1;
        for (var j = 0; j < bands; j++)
        {
            for (var i = 0; i < slices; i++)
            {
                var a = first + (j * row) + i;
                Quad(a, a + 1, a + row + 1, a + row);
            }
        }
    }

    private void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Turns each triangle to face the way its vertex normals point, so the parts never need their winding right by hand.</summary>
    private void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (facing.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(facing, normals[a] + normals[b] + normals[c]) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
