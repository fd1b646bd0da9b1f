using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;
using static Mall.Content.Items.ItemParts;

namespace Mall.Content.Items;

/// <summary>The cash note: a bundle of green bills with a paper band.</summary>
public static class CashTemplates
{
    public static readonly Prefab Cash = new("Item Cash", BuildCash);

    private static SceneObject BuildCash(Scene scene)
    {
        var size = new Vector3(0.42f, 0.07f, 0.22f);
        var root = Root(scene, "Cash", Describe(ItemType.Currency, size, HandType.RightHand, 0.03f));
        Box(root, "Bills", Vector3.Zero, new Vector3(0.42f, 0.06f, 0.22f), ItemColors.Cash);
        Box(root, "Band", Vector3.Zero, new Vector3(0.1f, 0.062f, 0.222f), ItemColors.CashBand);
        Part(root, "Emblem", PrimitiveShape.Cylinder, new Vector3(0.12f, 0.065f, 0f), new Vector3(0.09f, 0.01f, 0.09f), ItemColors.CashEmblem);
        return root;
    }
}
