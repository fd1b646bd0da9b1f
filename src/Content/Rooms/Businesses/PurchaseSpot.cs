using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.Estates;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// A purchase spot on the floor: a see-through plate in a white frame with a picture, the
/// label above it and the price below, and the "BuyRect" trigger the hero stands in to pay.
/// </summary>
public static class PurchaseSpot
{
    public const string Tag = TagsAndLayers.BuyRectTag;

    /// <summary>Radius of the trigger and half the size of the plate.</summary>
    public const float Radius = 0.62f;

    /// <summary>Suffix of a spot's name after the name of the object it buys.</summary>
    public const string Suffix = "_br";

    private const float PlateY = 0.045f;

    /// <summary>Builds a spot named <paramref name="name"/> under <paramref name="parent"/>, hidden until its estate can be bought.</summary>
    public static BuyRect Build(SceneObject parent, string name, BuyRectData data)
    {
        var root = Kit.Group(parent, name);
        root.Tag = Tag;
        root.AddComponent(new DisableOnPreviewTag());
        var collider = root.AddComponent(new SphereCollider { IsTrigger = true, Radius = Radius, Center = new Vector3(0f, 0.5f, 0f) });

        var graphic = Kit.Group(root, "Graphic");
        var size = Radius * 2f;
        Kit.Unlit(Kit.Plane(graphic, "Plate", new Vector3(0f, PlateY, 0f), new Vector2(size), Palette.SpotPlate));

        var border = Kit.Group(graphic, "Border", new Vector3(0f, PlateY + 0.01f, 0f));
        const float bar = 0.08f;
        foreach (var side in new[] { -1f, 1f })
        {
            Kit.Unlit(Kit.Shape(border, "Bar", PrimitiveShape.Box, new Vector3(0f, 0f, side * (Radius - bar * 0.5f)), new Vector3(size, 0.02f, bar), Palette.SpotFrame));
            Kit.Unlit(Kit.Shape(border, "Bar", PrimitiveShape.Box, new Vector3(side * (Radius - bar * 0.5f), 0f, 0f), new Vector3(bar, 0.02f, size - 2f * bar), Palette.SpotFrame));
        }

        var icon = Kit.Group(graphic, "Icon", new Vector3(0f, PlateY + 0.012f, 0.02f));

        var label = Kit.Label(graphic, "Label", new Vector3(0f, 0.12f, Radius + 0.08f), string.Empty, 0.3f, Palette.SpotLabel);
        var price = Kit.Label(graphic, "Price", new Vector3(0f, 0.12f, -Radius - 0.04f), string.Empty, 0.36f, Palette.SpotPrice);

        return root.AddComponent(new BuyRect
        {
            RectData = data,
            icon = icon.Transform,
            label = label,
            priceLabel = price,
            rectCollider = collider,
            border = border.Transform,
            graphic = graphic.Transform,
        });
    }

}
