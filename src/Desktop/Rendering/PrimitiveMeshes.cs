/*
 * Generates box, plane, sphere, cylinder, capsule and cone geometry in code and hands it out from
 * a table filled by the constructor. A caller turns a screen size into a level with LevelFor, then
 * passes shape and level to the indexer, which clamps the level and does no building. The shape
 * methods only place vertices and normals through a MeshTemplateBuilder, which settles winding
 * from those normals and drops collapsed triangles. Sphere and capsule are lists of rings joined
 * by Lathe, while cylinder and cone share Cap for their flat ends.
 */
using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Desktop.Rendering;

/// <summary>
/// The unit-sized meshes of <see cref="PrimitiveShape"/>, built once per renderer, with round
/// shapes in three levels of detail. Under software GL every triangle costs about a tenth of a
/// microsecond, so a guest's head a dozen pixels wide is drawn with a sixth of the triangles
/// of a fountain filling half the screen.
/// </summary>
public sealed class PrimitiveMeshes
{
    /// <summary>
    /// Must equal the number of rows in Levels, since the constructor reads one row per level.
    /// </summary>
    public const int LevelCount = 3;

    /// <summary>Slices around, rings along: per level, finest first.</summary>
    private static readonly (int Slices, int Stacks, int CapRings)[] Levels = [(28, 16, 6), (14, 9, 3), (8, 6, 2)];

    /// <summary>
    /// Indexed by the shape's numeric value, then by level with 0 the finest.
    /// </summary>
    private readonly MeshTemplate[,] meshes;

    public PrimitiveMeshes()
    {
        // Sizing by the number of enum values works while those values run from 0 without gaps. A
        // shape added to the enum also needs an assignment in the loop below, or its entries stay
        // null.
        meshes = new MeshTemplate[Enum.GetValues<PrimitiveShape>().Length, LevelCount];
        // Flat faces gain nothing from more slices, so one box and one plane instance serve all
        // the levels.
        var box = Box();
        var plane = Plane();
        for (var level = 0; level < LevelCount; level++)
        {
            var (slices, stacks, capRings) = Levels[level];
            meshes[(int)PrimitiveShape.Box, level] = box;
            meshes[(int)PrimitiveShape.Plane, level] = plane;
            meshes[(int)PrimitiveShape.Sphere, level] = Sphere(slices, stacks);
            meshes[(int)PrimitiveShape.Cylinder, level] = Cylinder(slices);
            meshes[(int)PrimitiveShape.Capsule, level] = Capsule(slices, capRings);
            meshes[(int)PrimitiveShape.Cone, level] = Cone(slices);
        }
    }

    /// <summary>The mesh of <paramref name="shape"/> at <paramref name="level"/> (0 finest).</summary>
    public MeshTemplate this[PrimitiveShape shape, int level = 0] => meshes[(int)shape, Math.Clamp(level, 0, LevelCount - 1)];

    /// <summary>The level of detail for a shape whose bounding sphere is <paramref name="pixelRadius"/> pixels on screen.</summary>
    public static int LevelFor(float pixelRadius) => pixelRadius >= 64f ? 0 : pixelRadius >= 20f ? 1 : 2;

    private static MeshTemplate Box()
    {
        var b = new MeshTemplateBuilder();
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        {
            // The other two axes in cyclic order span the face: for axis 1 (Y), u runs along Z and
            // v along X.
            var u = axes[(axis + 1) % 3] * 0.5f;
            var v = axes[(axis + 2) % 3] * 0.5f;
            foreach (var sign in new[] { -1f, 1f })
            {
                var n = axes[axis] * sign;
                var c = n * 0.5f;
                // Corners go round the perimeter, as Quad needs to split them along a diagonal.
                // The same order serves both signs because the builder flips triangles that
                // disagree with n. Six faces of four own vertices give 24, keeping the edges hard.
                b.FlatQuad(c - u - v, c + u - v, c + u + v, c - u + v, n);
            }
        }

        return b.Build();
    }

    private static MeshTemplate Plane()
    {
        var b = new MeshTemplateBuilder();
        b.FlatQuad(new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), Vector3.UnitY);
        return b.Build();
    }

    private static MeshTemplate Sphere(int slices, int stacks)
    {
        var b = new MeshTemplateBuilder();
        var rings = new List<(float Y, float Radius, Vector3 Center)>();
        for (var i = 0; i <= stacks; i++)
        {
            // Runs from -90 to 90 degrees, so the first and last rings shrink to the poles. One
            // triangle of each quad there has no area and is dropped, leaving 28 * 2 * 15 = 840
            // triangles at the finest level.
            var phi = MathF.PI * i / stacks - MathF.PI / 2f;
            rings.Add((MathF.Sin(phi) * 0.5f, MathF.Cos(phi) * 0.5f, Vector3.Zero));
        }

        Lathe(b, rings, slices);
        return b.Build();
    }

    private static MeshTemplate Capsule(int slices, int capRings)
    {
        var b = new MeshTemplateBuilder();
        var rings = new List<(float Y, float Radius, Vector3 Center)>();
        for (var i = 0; i <= capRings; i++)
        {
            var phi = MathF.PI / 2f * i / capRings - MathF.PI / 2f;
            // Bottom half-sphere, from y = -1 up to its equator at y = -0.5, with normals measured
            // from its own centre.
            rings.Add((-0.5f + MathF.Sin(phi) * 0.5f, MathF.Cos(phi) * 0.5f, new Vector3(0, -0.5f, 0)));
        }

        for (var i = 0; i <= capRings; i++)
        {
            var phi = MathF.PI / 2f * i / capRings;
            // The top half starts with a second equator at y = 0.5. Lathe joins the two equators
            // into the straight side, making the capsule 2 high and 1 wide.
            rings.Add((0.5f + MathF.Sin(phi) * 0.5f, MathF.Cos(phi) * 0.5f, new Vector3(0, 0.5f, 0)));
        }

        Lathe(b, rings, slices);
        return b.Build();
    }

    private static MeshTemplate Cylinder(int slices)
    {
        var b = new MeshTemplateBuilder();
        // One extra vertex closes the circle at the position of the first, so the side loop can
        // use i + 1 without wrapping.
        var bottom = new int[slices + 1];
        var top = new int[slices + 1];
        for (var i = 0; i <= slices; i++)
        {
            var d = Radial(i, slices);
            bottom[i] = b.Vertex(d * 0.5f - Vector3.UnitY * 0.5f, d);
            top[i] = b.Vertex(d * 0.5f + Vector3.UnitY * 0.5f, d);
        }

        for (var i = 0; i < slices; i++) b.Quad(bottom[i], bottom[i + 1], top[i + 1], top[i]);
        Cap(b, 0.5f, Vector3.UnitY, slices);
        Cap(b, -0.5f, -Vector3.UnitY, slices);
        return b.Build();
    }

    private static MeshTemplate Cone(int slices)
    {
        var b = new MeshTemplateBuilder();
        for (var i = 0; i < slices; i++)
        {
            // A cone's tip has no single normal, so each slice gets its own tip vertex facing the
            // middle of that slice, hence i + 0.5.
            var tip = b.Vertex(new Vector3(0, 0.5f, 0), SlantNormal(Radial(i + 0.5f, slices)));
            var a = b.Vertex(Radial(i, slices) * 0.5f - Vector3.UnitY * 0.5f, SlantNormal(Radial(i, slices)));
            var c = b.Vertex(Radial(i + 1, slices) * 0.5f - Vector3.UnitY * 0.5f, SlantNormal(Radial(i + 1, slices)));
            b.Triangle(a, c, tip);
        }

        Cap(b, -0.5f, -Vector3.UnitY, slices);
        return b.Build();
    }

    /// <summary>Sweeps rings around Y; each vertex's normal points away from its ring's centre of curvature.</summary>
    private static void Lathe(MeshTemplateBuilder b, List<(float Y, float Radius, Vector3 Center)> rings, int slices)
    {
        var previous = new int[slices + 1];
        var current = new int[slices + 1];
        for (var r = 0; r < rings.Count; r++)
        {
            var (y, radius, center) = rings[r];
            for (var i = 0; i <= slices; i++)
            {
                var p = Radial(i, slices) * radius + Vector3.UnitY * y;
                var n = p - center;
                // A point lying on its ring's centre has no direction to normalize, so it takes
                // straight up or down from the sign of y.
                current[i] = b.Vertex(p, n.LengthSquared() > 1e-8f ? n : Vector3.UnitY * MathF.Sign(y));
            }

            if (r > 0)
                for (var i = 0; i < slices; i++) b.Quad(previous[i], previous[i + 1], current[i + 1], current[i]);
            (previous, current) = (current, previous);
        }
    }

    private static void Cap(MeshTemplateBuilder b, float y, Vector3 normal, int slices)
    {
        // The cap has its own vertices even where they coincide with the side's, because they need
        // the flat normal for a sharp rim.
        var center = b.Vertex(new Vector3(0, y, 0), normal);
        var ring = new int[slices + 1];
        for (var i = 0; i <= slices; i++) ring[i] = b.Vertex(Radial(i, slices) * 0.5f + Vector3.UnitY * y, normal);
        for (var i = 0; i < slices; i++) b.Triangle(center, ring[i], ring[i + 1]);
    }

    /// <summary>
    /// Slice 0 points along +X and a quarter turn along +Z: with 8 slices, slice 2 gives (0, 0, 1).
    /// The slice is a float so that callers can ask for a direction between two edges.
    /// </summary>
    private static Vector3 Radial(float slice, int slices)
    {
        var angle = MathF.Tau * slice / slices;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    /// <summary>The side normal of a cone of radius 0.5 and height 1.</summary>
    private static Vector3 SlantNormal(Vector3 radial) => Vector3.Normalize(radial + new Vector3(0, 0.5f, 0));
}
