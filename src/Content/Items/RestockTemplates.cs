using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;
using static Mall.Content.Items.ItemParts;

namespace Mall.Content.Items;

/// <summary>Restock the hero carries: the supermarket's cardboard box and the vending machine's crate of drinks.</summary>
public static class RestockTemplates
{
    public static readonly Prefab SupermarketRecharge = new("Item SupermarketRecharge", BuildBox);
    public static readonly Prefab VendingSupport = new("Item VendingSupport", BuildCrate);

    private static SceneObject BuildBox(Scene scene)
    {
        var root = Root(scene, "SupermarketRecharge", Describe(ItemType.SupermarketRecharge, new Vector3(0.6f, 0.405f, 0.46f), HandType.MiddlePosition, 0.2f));
        Box(root, "Box", Vector3.Zero, new Vector3(0.6f, 0.4f, 0.45f), ItemColors.Cardboard);
        Box(root, "Tape", new Vector3(0f, 0.4f, 0f), new Vector3(0.1f, 0.005f, 0.455f), ItemColors.Tape);
        Box(root, "Label", new Vector3(0f, 0.16f, 0.2275f), new Vector3(0.22f, 0.12f, 0.005f), ItemColors.Label);
        return root;
    }

    private static SceneObject BuildCrate(Scene scene)
    {
        var root = Root(scene, "VendingSupport", Describe(ItemType.VendingSupport, new Vector3(0.62f, 0.42f, 0.46f), HandType.MiddlePosition, 0.2f));
        Box(root, "Crate", Vector3.Zero, new Vector3(0.6f, 0.3f, 0.44f), ItemColors.PlasticCrate);
        Box(root, "Rim", new Vector3(0f, 0.28f, 0f), new Vector3(0.62f, 0.04f, 0.46f), ItemColors.PlasticRim);
        Mall.Engine.Rendering.Color[] caps = [ItemColors.Soda, ItemColors.Cabbage, ItemColors.Carrot];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 2; j++)
                Cylinder(root, "Bottle", new Vector3((i - 1) * 0.18f, 0.32f, (j - 0.5f) * 0.2f), 0.08f, 0.1f, caps[(i + j) % caps.Length]);
        }

        return root;
    }
}
