using System.Numerics;
using Mall.Engine;
using Mall.Engine.Animation;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Estates;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// Builds a business inside its <see cref="ShopFrame"/>: shaded primitives placed on the floor
/// (bottom-centre positions, yaw in degrees), solid pieces the hero walks around, shadows, staff
/// figures, and purchasable objects with their spots.
/// </summary>
public sealed class ShopKit(SceneObject layout, ShopFrame frame)
{
    /// <summary>Above the room floor and the stall pads, below the purchase spots.</summary>
    public const float RugY = 0.04f;

    public SceneObject Layout { get; } = layout;

    public ShopFrame Frame { get; } = frame;

    public Scene Scene => Layout.Scene;

    public float HalfWidth => Frame.HalfWidth;

    public float HalfDepth => Frame.HalfDepth;

    public SceneObject Group(string name, SceneObject? parent = null, Vector3 at = default, float yaw = 0f)
    {
        var group = Scene.Create(name, parent ?? Layout);
        group.Transform.LocalPosition = at;
        if (yaw != 0f) group.Transform.LocalRotation = Rotations.Yaw(yaw);
        return group;
    }

    public SceneObject Shape(SceneObject parent, PrimitiveShape shape, string name, Vector3 center, Vector3 size, Color color, float yaw = 0f)
    {
        var part = Scene.Create(name, parent);
        part.Transform.LocalPosition = center;
        part.Transform.LocalScale = size;
        if (yaw != 0f) part.Transform.LocalRotation = Rotations.Yaw(yaw);
        part.AddComponent(new MeshRenderer { Shape = shape, Color = color });
        return part;
    }

    /// <summary>A box standing on <paramref name="bottom"/>.</summary>
    public SceneObject Box(SceneObject parent, string name, Vector3 bottom, Vector3 size, Color color, float yaw = 0f) =>
        Shape(parent, PrimitiveShape.Box, name, bottom + new Vector3(0f, size.Y * 0.5f, 0f), size, color, yaw);

    /// <summary>An upright cylinder standing on <paramref name="bottom"/>.</summary>
    public SceneObject Cylinder(SceneObject parent, string name, Vector3 bottom, float diameter, float height, Color color) =>
        Shape(parent, PrimitiveShape.Cylinder, name, bottom + new Vector3(0f, height * 0.5f, 0f), new Vector3(diameter, height, diameter), color);

    public SceneObject Ball(SceneObject parent, string name, Vector3 center, float diameter, Color color) =>
        Shape(parent, PrimitiveShape.Sphere, name, center, new Vector3(diameter), color);

    /// <summary>A cone standing on <paramref name="bottom"/>, tip up.</summary>
    public SceneObject Cone(SceneObject parent, string name, Vector3 bottom, float diameter, float height, Color color) =>
        Shape(parent, PrimitiveShape.Cone, name, bottom + new Vector3(0f, height * 0.5f, 0f), new Vector3(diameter, height, diameter), color);

    /// <summary>Makes a piece block the hero with a collider of its own size.</summary>
    public SceneObject Solid(SceneObject piece)
    {
        piece.AddComponent(new BoxCollider());
        return piece;
    }

    /// <summary>A flat rug on the floor, centred at <paramref name="center"/>; <paramref name="lift"/> keeps stacked rugs apart.</summary>
    public SceneObject Rug(SceneObject parent, string name, Vector3 center, Vector2 size, Color color, float lift = 0f)
    {
        var rug = Shape(parent, PrimitiveShape.Plane, name, new Vector3(center.X, RugY + lift, center.Z), new Vector3(size.X, 1f, size.Y), color);
        rug.GetComponent<MeshRenderer>()!.Unlit = true;
        return rug;
    }

    public void Shadow(SceneObject parent, Vector3 at, float radius, float opacity = 0.25f)
    {
        var shadow = Scene.Create("Shadow", parent);
        shadow.Transform.LocalPosition = at;
        shadow.AddComponent(new BlobShadow { Radius = radius, Opacity = opacity, FloorY = RugY });
    }

    /// <summary>A member of staff standing on <paramref name="at"/>, facing <paramref name="yaw"/>.</summary>
    public SceneObject Staff(SceneObject parent, string name, Vector3 at, float yaw, HumanoidLook look)
    {
        var person = Group(name, parent, at, yaw);
        HumanoidRigBuilder.Build(person, look);
        Shadow(person, Vector3.Zero, 0.36f, 0.3f);
        return person;
    }

    /// <summary>
    /// An object the player buys: <paramref name="name"/> is its key in the room; it stands at
    /// <paramref name="at"/> turned by <paramref name="yaw"/> and is built by <paramref name="build"/>
    /// in its own frame. Its spot, named after it with "_br", lies at <paramref name="spotAt"/>
    /// beside it (never inside it: the object is hidden until bought), square to the mall.
    /// </summary>
    public RoomEstateEntik Purchasable(string name, Vector3 at, float yaw, Action<SceneObject> build, Vector3 spotAt, BuyRectData spot)
    {
        var obj = Group(name, Layout, at, yaw);
        obj.AddComponent(new DisableOnPreviewTag());
        build(obj);
        var rect = PurchaseSpot.Build(Layout, name + PurchaseSpot.Suffix, spot);
        rect.Transform.LocalPosition = spotAt;
        rect.Transform.Rotation = Quaternion.Identity;
        return obj.AddComponent(new RoomEstateEntik { BuyRect = rect });
    }
}
