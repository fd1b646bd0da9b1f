using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>
/// Builds item models from shaded primitives. Every model stands on its origin, centred on it in
/// x and z, so that its <see cref="PhysicItem.bounds"/> are simply its size and piles stack it flush.
/// </summary>
internal static class ItemParts
{
    /// <summary>The root of a model, carrying its item component.</summary>
    public static SceneObject Root(Scene scene, string name, PhysicItem item)
    {
        var root = scene.Create(name);
        root.AddComponent(item);
        return root;
    }

    /// <summary>An item of <paramref name="type"/> of the given size, gripped by guests <paramref name="grip"/> above its base.</summary>
    public static T Describe<T>(T item, ItemType type, Vector3 size, HandType hand, float grip)
        where T : PhysicItem
    {
        item.Type = type;
        item.bounds = size;
        item.GuestHand = hand;
        item.pivotOffsetForGuests = new Vector3(0f, -grip, 0f);
        return item;
    }

    public static PhysicItem Describe(ItemType type, Vector3 size, HandType hand, float grip) => Describe(new PhysicItem(), type, size, hand, grip);

    /// <summary>One shaded primitive of <paramref name="size"/> centred at <paramref name="center"/>, turned by Euler degrees.</summary>
    public static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 center, Vector3 size, Color color, Vector3 euler = default)
    {
        var part = parent.Scene.Create(name, parent);
        part.Transform.LocalPosition = center;
        part.Transform.LocalScale = size;
        if (euler != Vector3.Zero) part.Transform.LocalRotation = EulerAngles.ToQuaternion(euler);
        part.AddComponent(new MeshRenderer { Shape = shape, Color = color });
        return part;
    }

    /// <summary>An upright cylinder of <paramref name="diameter"/> standing on <paramref name="baseCenter"/>, <paramref name="height"/>.</summary>
    public static SceneObject Cylinder(SceneObject parent, string name, Vector3 baseCenter, float diameter, float height, Color color) =>
        Part(parent, name, PrimitiveShape.Cylinder, baseCenter + new Vector3(0f, height / 2f, 0f), new Vector3(diameter, height, diameter), color);

    /// <summary>A box resting on <paramref name="baseCenter"/>.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 baseCenter, Vector3 size, Color color) =>
        Part(parent, name, PrimitiveShape.Box, baseCenter + new Vector3(0f, size.Y / 2f, 0f), size, color);

    /// <summary>A ball of <paramref name="diameter"/> centred at <paramref name="center"/>.</summary>
    public static SceneObject Ball(SceneObject parent, string name, Vector3 center, float diameter, Color color) =>
        Part(parent, name, PrimitiveShape.Sphere, center, new Vector3(diameter), color);
}
