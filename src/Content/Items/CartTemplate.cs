using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Misc;

namespace Mall.Content.Items;

/// <summary>
/// The supermarket's shopping cart: a wire basket on a frame with four wheels and a red handle.
/// The one a guest pushes stands just in front of it, short enough that standing at a shelf it
/// stops at the goods on show; the decor carts by the door are the same cart without the component.
/// </summary>
public static class CartTemplate
{
    /// <summary>Where the pushed cart stands in the guest's frame: the handle at its hands.</summary>
    public static readonly Vector3 Pushed = new(0f, 0f, 0.42f);

    private static readonly Color Handle = Color.Hex("#e84f4f");
    private static readonly Color Tyre = Color.Hex("#2f3b52");
    private static readonly Color Wire = Palette.Steel.WithAlpha(0.85f);

    public static readonly Prefab Prefab = new("MarketCart", scene =>
    {
        var root = Kit.Root(scene, "MarketCart");
        // Instantiating puts the root where it is asked; the cart stands ahead of it.
        var basket = Build(Kit.Group(root, "Cart", Pushed));
        root.AddComponent(new Cart { itemsContainer = basket.Transform });
        return root;
    });

    /// <summary>The cart's pieces under <paramref name="cart"/>, the handle towards -Z; returns the basket's floor, where goods land.</summary>
    public static SceneObject Build(SceneObject cart)
    {
        Kit.Box(cart, "Frame", new Vector3(0f, 0.14f, 0.02f), new Vector3(0.42f, 0.04f, 0.5f), Palette.SteelDark);
        Kit.Box(cart, "Basket", new Vector3(0f, 0.36f, 0.04f), new Vector3(0.46f, 0.3f, 0.52f), Wire);
        Kit.Box(cart, "Rim", new Vector3(0f, 0.66f, 0.04f), new Vector3(0.48f, 0.03f, 0.54f), Palette.SteelDark);
        Kit.Box(cart, "Push", new Vector3(0f, 0.66f, -0.25f), new Vector3(0.04f, 0.16f, 0.04f), Palette.SteelDark);
        Kit.Box(cart, "Handle", new Vector3(0f, 0.8f, -0.26f), new Vector3(0.48f, 0.04f, 0.05f), Handle);
        foreach (var x in new[] { -0.18f, 0.18f })
            foreach (var z in new[] { -0.18f, 0.24f })
                Kit.Ball(cart, "Wheel", new Vector3(x, 0.06f, z), 0.11f, Tyre);

        return Kit.Group(cart, "Goods", new Vector3(0f, 0.4f, 0.04f));
    }
}
