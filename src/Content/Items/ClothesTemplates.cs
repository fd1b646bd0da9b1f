/*
 * Makes four item records that differ only in type and colour; BuildShirt reads the colour back
 * from the record it is given, so one builder serves all four.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>Folded shirts in the four colours of the clothes shops.</summary>
public static class ClothesTemplates
{
    public static readonly ItemRecord ClothesA = Shirt(ItemType.ClothesA, Color.Hex("#ff7aa8"));
    public static readonly ItemRecord ClothesB = Shirt(ItemType.ClothesB, Color.Hex("#5aa9ff"));
    public static readonly ItemRecord ClothesC = Shirt(ItemType.ClothesC, Color.Hex("#ffcf3f"));
    public static readonly ItemRecord ClothesD = Shirt(ItemType.ClothesD, Color.Hex("#4fd1a1"));

    private static ItemRecord Shirt(ItemType type, Color color) =>
        new(type, type.ToString(), new Vector3(0.44f, 0.14f, 0.34f), HandType.LeftHand, 0.07f, 8, [color], BuildShirt);

    private static SceneObject BuildShirt(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        var color = r.Colors[0];
        Kit.Box(root, "Fold", Vector3.Zero, new Vector3(0.44f, 0.12f, 0.34f), color);
        // 0.002 wider and deeper than the fold, so the band shows on its sides instead of sharing
        // its faces.
        Kit.Box(root, "Stripe", new Vector3(0f, 0.045f, 0f), new Vector3(0.442f, 0.03f, 0.342f), Color.Lerp(color, Color.White, 0.55f));
        // Centred at 0.13 and 0.02 high, it rests on the fold's top at 0.12 and ends at 0.14, the
        // record's height; the two must agree for shirts to stack flush.
        Kit.Shape(root, "Collar", PrimitiveShape.Cylinder, new Vector3(0f, 0.13f, 0.09f), new Vector3(0.16f, 0.02f, 0.1f), Color.White);
        Kit.Box(root, "Pocket", new Vector3(0.11f, 0.12f, -0.04f), new Vector3(0.08f, 0.01f, 0.08f), color * 0.8f);
        return root;
    }
}
