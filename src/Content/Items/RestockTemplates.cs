/*
 * Builds two loads of stock from Kit primitives stacked on a root whose origin is the bottom
 * centre. Each record passes its build method to ItemRecord, and that method reads r.Colors by
 * position, so reordering a colour list recolours the parts. The sizes in the records repeat the
 * outer extents of the parts.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>Restock the hero carries: the supermarket's cardboard box and the vending machine's crate of drinks.</summary>
public static class RestockTemplates
{
    /// <summary>Colours: the box, the tape, the label.</summary>
    public static readonly ItemRecord SupermarketRecharge = new(ItemType.SupermarketRecharge, "SupermarketRecharge", new Vector3(0.6f, 0.405f, 0.46f), HandType.MiddlePosition, 0.2f, 3,
        [Color.Hex("#d9a066"), Color.Hex("#f4e6c8"), Color.Hex("#5fcf6a")], BuildBox);

    /// <summary>Colours: the crate, its rim, then the bottle caps in turn.</summary>
    public static readonly ItemRecord VendingSupport = new(ItemType.VendingSupport, "VendingSupport", new Vector3(0.62f, 0.42f, 0.46f), HandType.MiddlePosition, 0.2f, 3,
        [Color.Hex("#3f8cff"), Color.Hex("#8cbcff"), Color.Hex("#ff4b4b"), Color.Hex("#7ed957"), Color.Hex("#ff9a2e")], BuildCrate);

    private static SceneObject BuildBox(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Box(root, "Box", Vector3.Zero, new Vector3(0.6f, 0.4f, 0.45f), r.Colors[0]);
        Kit.Box(root, "Tape", new Vector3(0f, 0.4f, 0f), new Vector3(0.1f, 0.005f, 0.455f), r.Colors[1]);
        // The label's centre is half its 0.005 depth beyond the box's front face at z 0.225, so it
        // lies on the cardboard and ends at 0.23, half the record's depth.
        Kit.Box(root, "Label", new Vector3(0f, 0.16f, 0.2275f), new Vector3(0.22f, 0.12f, 0.005f), r.Colors[2]);
        return root;
    }

    private static SceneObject BuildCrate(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Box(root, "Crate", Vector3.Zero, new Vector3(0.6f, 0.3f, 0.44f), r.Colors[0]);
        Kit.Box(root, "Rim", new Vector3(0f, 0.28f, 0f), new Vector3(0.62f, 0.04f, 0.46f), r.Colors[1]);
        // The colours after crate and rim are for the bottles, so the list needs at least three.
        var caps = r.Colors.Count - 2;
        for (var i = 0; i < 3; i++)
        {
            // With three cap colours, (i + j) % 3 gives 0 1, 1 2, 2 0 along the crate: each colour
            // twice, and no two adjacent bottles alike.
            for (var j = 0; j < 2; j++)
                Kit.Cylinder(root, "Bottle", new Vector3((i - 1) * 0.18f, 0.32f, (j - 0.5f) * 0.2f), 0.08f, 0.1f, r.Colors[2 + ((i + j) % caps)]);
        }

        return root;
    }
}
