using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>The cash note: a bundle of green bills with a paper band.</summary>
public static class CashTemplates
{
    /// <summary>Colours: the bills, the band, the emblem.</summary>
    public static readonly ItemRecord Cash = new(ItemType.Currency, "Cash", new Vector3(0.42f, 0.07f, 0.22f), HandType.RightHand, 0.03f, null,
        [Color.Hex("#5ccf6a"), Color.Hex("#2f9e48"), Color.Hex("#d4f7c9")], BuildCash);

    private static SceneObject BuildCash(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Box(root, "Bills", Vector3.Zero, new Vector3(0.42f, 0.06f, 0.22f), r.Colors[0]);
        Kit.Box(root, "Band", Vector3.Zero, new Vector3(0.1f, 0.062f, 0.222f), r.Colors[1]);
        Kit.Shape(root, "Emblem", PrimitiveShape.Cylinder, new Vector3(0.12f, 0.065f, 0f), new Vector3(0.09f, 0.01f, 0.09f), r.Colors[2]);
        return root;
    }
}
