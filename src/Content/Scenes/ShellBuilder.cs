using System.Numerics;
using Mall.Engine;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Content.Scenes;

/// <summary>Makes the shell's pieces: grouped scene objects with one shaded primitive each.</summary>
public sealed class ShellBuilder(Scene scene)
{
    private static readonly Color ShadeColor = new(0.25f, 0.22f, 0.38f, 0.13f);

    public Scene Scene { get; } = scene;

    /// <summary>The way the sun shines, for the soft shade strips walls leave on the floor.</summary>
    public Vector3 Sun { get; init; } = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));

    public SceneObject Group(string name, SceneObject? parent = null) => Scene.Create(name, parent);

    public SceneObject Shape(PrimitiveShape shape, string name, SceneObject parent, Vector3 center, Vector3 scale, Color color, float yawDegrees = 0f)
    {
        var obj = Scene.Create(name, parent);
        obj.Transform.LocalPosition = center;
        obj.Transform.LocalScale = scale;
        if (yawDegrees != 0f) obj.Transform.LocalRotation = Rotations.Yaw(yawDegrees);
        obj.AddComponent(new MeshRenderer { Shape = shape, Color = color });
        return obj;
    }

    /// <summary>A box spanning the given corners on X/Z, from <paramref name="bottom"/> up to <paramref name="top"/>.</summary>
    public SceneObject Block(string name, SceneObject parent, float minX, float minZ, float maxX, float maxZ, float bottom, float top, Color color) =>
        Shape(PrimitiveShape.Box, name, parent,
            new Vector3((minX + maxX) * 0.5f, (bottom + top) * 0.5f, (minZ + maxZ) * 0.5f),
            new Vector3(maxX - minX, top - bottom, maxZ - minZ), color);

    /// <summary>Makes a box piece block the hero: a solid collider of the box's own size.</summary>
    public SceneObject Solid(SceneObject box)
    {
        box.AddComponent(new BoxCollider());
        return box;
    }

    /// <summary>A flat floor decal lying at <paramref name="height"/>.</summary>
    public SceneObject Decal(string name, SceneObject parent, float minX, float minZ, float maxX, float maxZ, float height, Color color) =>
        Shape(PrimitiveShape.Plane, name, parent,
            new Vector3((minX + maxX) * 0.5f, height, (minZ + maxZ) * 0.5f),
            new Vector3(maxX - minX, 1f, maxZ - minZ), color);

    /// <summary>A thin disc lying on the floor (a flattened cylinder), its top at <paramref name="top"/>.</summary>
    public SceneObject Disc(string name, SceneObject parent, Vector3 center, float diameter, float top, float thickness, Color color) =>
        Shape(PrimitiveShape.Cylinder, name, parent, new Vector3(center.X, top - thickness * 0.5f, center.Z), new Vector3(diameter, thickness, diameter), color);

    /// <summary>
    /// The soft shade a wall of <paramref name="height"/> spanning the rectangle leaves on the
    /// floor on its side away from the sun: a see-through strip just above the floor decals.
    /// </summary>
    public void Shade(SceneObject parent, float minX, float minZ, float maxX, float maxZ, float height, bool alongX)
    {
        var reach = height / MathF.Max(-Sun.Y, 0.2f);
        SceneObject strip;
        if (alongX)
        {
            var length = reach * MathF.Abs(Sun.Z);
            var (from, to) = Sun.Z >= 0 ? (maxZ, maxZ + length) : (minZ - length, minZ);
            strip = Decal("Shade", parent, minX, from, maxX, to, ShadeHeight, ShadeColor);
        }
        else
        {
            var length = reach * MathF.Abs(Sun.X);
            var (from, to) = Sun.X >= 0 ? (maxX, maxX + length) : (minX - length, minX);
            strip = Decal("Shade", parent, from, minZ, to, maxZ, ShadeHeight, ShadeColor);
        }

        strip.GetComponent<MeshRenderer>()!.Unlit = true;
    }

    /// <summary>Above the tiles, room floors and stall pads, below the plaza.</summary>
    public const float ShadeHeight = 0.038f;

    public void Shadow(SceneObject parent, Vector3 position, float radius, float opacity = 0.3f, float floorY = 0f)
    {
        var obj = Scene.Create("Shadow", parent);
        obj.Transform.LocalPosition = position;
        obj.AddComponent(new BlobShadow { Radius = radius, Opacity = opacity, FloorY = floorY });
    }
}
