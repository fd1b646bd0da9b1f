using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;
using static Mall.Content.Items.ItemParts;

namespace Mall.Content.Items;

/// <summary>Folded shirts in the four colours of the clothes shops.</summary>
public static class ClothesTemplates
{
    public static readonly Prefab ClothesA = Shirt(ItemType.ClothesA, ItemColors.ClothesA);
    public static readonly Prefab ClothesB = Shirt(ItemType.ClothesB, ItemColors.ClothesB);
    public static readonly Prefab ClothesC = Shirt(ItemType.ClothesC, ItemColors.ClothesC);
    public static readonly Prefab ClothesD = Shirt(ItemType.ClothesD, ItemColors.ClothesD);

    private static Prefab Shirt(ItemType type, Color color) => new($"Item {type}", scene => BuildShirt(scene, type, color));

    private static SceneObject BuildShirt(Scene scene, ItemType type, Color color)
    {
        var root = Root(scene, type.ToString(), Describe(type, new Vector3(0.44f, 0.14f, 0.34f), HandType.MiddlePosition, 0.07f));
        Box(root, "Fold", Vector3.Zero, new Vector3(0.44f, 0.12f, 0.34f), color);
        Box(root, "Stripe", new Vector3(0f, 0.045f, 0f), new Vector3(0.442f, 0.03f, 0.342f), Color.Lerp(color, Color.White, 0.55f));
        Part(root, "Collar", PrimitiveShape.Cylinder, new Vector3(0f, 0.13f, 0.09f), new Vector3(0.16f, 0.02f, 0.1f), Color.White);
        Box(root, "Pocket", new Vector3(0.11f, 0.12f, -0.04f), new Vector3(0.08f, 0.01f, 0.08f), color * 0.8f);
        return root;
    }
}
