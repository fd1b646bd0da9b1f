using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Estates;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// A business being furnished inside its <see cref="ShopFrame"/>: the layout object that pieces
/// from the <see cref="Kit"/> are placed under (bottom-centre positions on the floor), rugs and
/// shadows at the business's floor height, staff figures, and purchasable objects with their spots.
/// </summary>
public sealed class ShopFloor(SceneObject layout, ShopFrame frame)
{
    /// <summary>Above the room floor and the stall pads, below the purchase spots.</summary>
    public const float RugY = 0.04f;

    public SceneObject Layout { get; } = layout;

    public ShopFrame Frame { get; } = frame;

    public float HalfWidth => Frame.HalfWidth;

    public float HalfDepth => Frame.HalfDepth;

    /// <summary>A flat rug on the floor, centred at <paramref name="center"/>; <paramref name="lift"/> keeps stacked rugs apart.</summary>
    public SceneObject Rug(SceneObject parent, string name, Vector3 center, Vector2 size, Color color, float lift = 0f) =>
        Kit.Unlit(Kit.Plane(parent, name, new Vector3(center.X, RugY + lift, center.Z), size, color));

    public void Shadow(SceneObject parent, Vector3 at, float radius, float opacity = 0.25f) => Kit.Shadow(parent, at, radius, opacity, RugY);

    /// <summary>A member of staff standing on <paramref name="at"/>, facing <paramref name="yaw"/>.</summary>
    public SceneObject Staff(SceneObject parent, string name, Vector3 at, float yaw, HumanoidLook look)
    {
        var person = Kit.Group(parent, name, at, Rotations.Yaw(yaw));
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
        var obj = Kit.Group(Layout, name, at, Rotations.Yaw(yaw));
        obj.AddComponent(new DisableOnPreviewTag());
        build(obj);
        var rect = PurchaseSpot.Build(Layout, name + PurchaseSpot.Suffix, spot);
        rect.Transform.LocalPosition = spotAt;
        rect.Transform.Rotation = Quaternion.Identity;
        return obj.AddComponent(new RoomEstateEntik { BuyRect = rect });
    }
}
