using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Markers;

namespace Mall.Content;

/// <summary>
/// The one kit the authored world is built from: shaded primitives, floor pieces, labels and
/// markers, each made under a parent object. Every builder takes its arguments in one order:
/// the parent, the name, where it goes (boxes and cylinders stand on their bottom
/// centre; balls, shapes and planes are centred), its size, its colour, and last an optional
/// rotation (none when left out).
/// </summary>
public static partial class Kit
{
    /// <summary>An empty object at the top of the scene.</summary>
    public static SceneObject Root(Scene scene, string name) => scene.Create(name);

    /// <summary>An empty object that places and turns what is built under it.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 at = default, Quaternion rotation = default)
    {
        var group = parent.Scene.Create(name, parent);
        group.Transform.LocalPosition = at;
        if (rotation != default) group.Transform.LocalRotation = rotation;
        return group;
    }

    /// <summary>One shaded primitive of <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public static SceneObject Shape(SceneObject parent, string name, PrimitiveShape shape, Vector3 center, Vector3 size, Color color, Quaternion rotation = default)
    {
        var part = Group(parent, name, center, rotation);
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Shape = shape, Color = color });
        return part;
    }

    /// <summary>A box standing on <paramref name="bottom"/>.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 bottom, Vector3 size, Color color, Quaternion rotation = default) =>
        Shape(parent, name, PrimitiveShape.Box, bottom + new Vector3(0f, size.Y * 0.5f, 0f), size, color, rotation);

    /// <summary>An upright cylinder standing on <paramref name="bottom"/>.</summary>
    public static SceneObject Cylinder(SceneObject parent, string name, Vector3 bottom, float diameter, float height, Color color) =>
        Shape(parent, name, PrimitiveShape.Cylinder, bottom + new Vector3(0f, height * 0.5f, 0f), new Vector3(diameter, height, diameter), color);

    /// <summary>A ball of <paramref name="diameter"/> centred at <paramref name="center"/>.</summary>
    public static SceneObject Ball(SceneObject parent, string name, Vector3 center, float diameter, Color color) =>
        Shape(parent, name, PrimitiveShape.Sphere, center, new Vector3(diameter), color);

    /// <summary>A box spanning the corners <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static SceneObject Block(SceneObject parent, string name, Vector3 min, Vector3 max, Color color) =>
        Shape(parent, name, PrimitiveShape.Box, (min + max) * 0.5f, max - min, color);

    /// <summary>
    /// Makes a box piece block the hero with a collider of its own size, and guests' paths with
    /// an obstacle of the same box.
    /// </summary>
    public static SceneObject Solid(SceneObject piece)
    {
        piece.AddComponent(new BoxCollider());
        piece.AddComponent(new NavMeshObstacle());
        return piece;
    }

    /// <summary>Keeps a piece's colour whatever the light (decals, glows, markings on the floor).</summary>
    public static SceneObject Unlit(SceneObject piece)
    {
        piece.GetComponent<MeshRenderer>()!.Unlit = true;
        return piece;
    }
}
