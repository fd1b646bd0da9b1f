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
    private static readonly Color Plate = Color.Hex("#2f3b52").WithAlpha(0.34f);
    private static readonly Color Frame = Color.Hex("#ffffff");
    private static readonly Color LabelColor = Color.Hex("#ffffff");
    private static readonly Color PriceColor = Color.Hex("#ffe066");

    /// <summary>Builds a spot named <paramref name="name"/> under <paramref name="parent"/>, hidden until its estate can be bought.</summary>
    public static BuyRect Build(SceneObject parent, string name, BuyRectData data)
    {
        var scene = parent.Scene;
        var root = scene.Create(name, parent);
        root.Tag = Tag;
        root.AddComponent(new DisableOnPreviewTag());
        var collider = root.AddComponent(new SphereCollider { IsTrigger = true, Radius = Radius, Center = new Vector3(0f, 0.5f, 0f) });

        var graphic = scene.Create("Graphic", root);
        var size = Radius * 2f;
        Flat(graphic, "Plate", PrimitiveShape.Plane, new Vector3(0f, PlateY, 0f), new Vector3(size, 1f, size), Plate);

        var border = scene.Create("Border", graphic);
        border.Transform.LocalPosition = new Vector3(0f, PlateY + 0.01f, 0f);
        const float bar = 0.08f;
        foreach (var side in new[] { -1f, 1f })
        {
            Flat(border, "Bar", PrimitiveShape.Box, new Vector3(0f, 0f, side * (Radius - bar * 0.5f)), new Vector3(size, 0.02f, bar), Frame);
            Flat(border, "Bar", PrimitiveShape.Box, new Vector3(side * (Radius - bar * 0.5f), 0f, 0f), new Vector3(bar, 0.02f, size - 2f * bar), Frame);
        }

        var icon = scene.Create("Icon", graphic);
        icon.Transform.LocalPosition = new Vector3(0f, PlateY + 0.012f, 0.02f);

        var label = Text(graphic, "Label", new Vector3(0f, 0.12f, Radius + 0.08f), 0.3f, LabelColor);
        var price = Text(graphic, "Price", new Vector3(0f, 0.12f, -Radius - 0.04f), 0.36f, PriceColor);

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

    private static void Flat(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Color color)
    {
        var part = parent.Scene.Create(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Shape = shape, Color = color, Unlit = true });
    }

    private static WorldText Text(SceneObject parent, string name, Vector3 at, float size, Color color)
    {
        var obj = parent.Scene.Create(name, parent);
        obj.Transform.LocalPosition = at;
        return obj.AddComponent(new WorldText { Size = size, Color = color });
    }
}
