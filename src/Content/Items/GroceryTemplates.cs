/*
 * Pairs each grocery's record with a builder that picks the record's colours by index, so the
 * order of a colour list and the indices in its builder must change together. A builder starts
 * from the record's Root, which carries the size as bounds, and adds parts whose outer edges
 * should come to that same size. Boxes and cylinders are given by the centre of their base, balls
 * and other shapes by their own centre.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>The supermarket's goods: vegetables, soda, bread, meat and canned food.</summary>
public static class GroceryTemplates
{
    /// <summary>Colours: the crate, the cabbage, the tomato, the carrot.</summary>
    public static readonly ItemRecord Vegetables = new(ItemType.Vegetables, "Vegetables", new Vector3(0.4f, 0.26f, 0.3f), HandType.MiddlePosition, 0.13f, 5,
        [Color.Hex("#c98b4f"), Color.Hex("#7ed957"), Color.Hex("#ff5a3c"), Color.Hex("#ff9a2e")], BuildVegetables);

    /// <summary>Colours: the can, its top.</summary>
    public static readonly ItemRecord Soda = new(ItemType.Soda, "Soda", new Vector3(0.122f, 0.23f, 0.122f), HandType.RightHand, 0.08f, 5,
        [Color.Hex("#ff4b4b"), Color.Hex("#d3dbe4")], BuildSoda);

    /// <summary>Colours: the loaf, its scores.</summary>
    public static readonly ItemRecord Bread = new(ItemType.Bread, "Bread", new Vector3(0.4f, 0.205f, 0.2f), HandType.MiddlePosition, 0.1f, 6,
        [Color.Hex("#e8a75a"), Color.Hex("#fff0cf")], BuildBread);

    /// <summary>Colours: the steak, its fat.</summary>
    public static readonly ItemRecord Meat = new(ItemType.Meat, "Meat", new Vector3(0.36f, 0.09f, 0.26f), HandType.MiddlePosition, 0.045f, 10,
        [Color.Hex("#e0475a"), Color.Hex("#ffd6dc")], BuildMeat);

    /// <summary>Colours: the tins, their labels.</summary>
    public static readonly ItemRecord Cans = new(ItemType.Cans, "Cans", new Vector3(0.292f, 0.16f, 0.142f), HandType.MiddlePosition, 0.08f, 8,
        [Color.Hex("#d3dbe4"), Color.Hex("#ff9a3c")], BuildCans);

    private static SceneObject BuildVegetables(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Box(root, "Crate", Vector3.Zero, new Vector3(0.4f, 0.12f, 0.3f), r.Colors[0]);
        // Sunk 0.04 into the crate, a solid box 0.12 high: the ball spans 0.08 to 0.26, and its
        // top sets the record's height.
        Kit.Ball(root, "Cabbage", new Vector3(-0.08f, 0.17f, 0f), 0.18f, r.Colors[1]);
        Kit.Ball(root, "Tomato", new Vector3(0.1f, 0.155f, 0.06f), 0.11f, r.Colors[2]);
        // Turned a quarter about Z so that its length of 0.2 lies along x, from the middle to the
        // crate's edge.
        Kit.Shape(root, "Carrot", PrimitiveShape.Cone, new Vector3(0.1f, 0.15f, -0.05f), new Vector3(0.06f, 0.2f, 0.06f), r.Colors[3], EulerAngles.ToQuaternion(0f, 0f, 90f));
        return root;
    }

    private static SceneObject BuildSoda(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Cylinder(root, "Can", Vector3.Zero, 0.12f, 0.22f, r.Colors[0]);
        // 0.002 wider than the can so that it shows around it; this gives the record's 0.122, and
        // the top adds the last 0.01 of its 0.23 height.
        Kit.Cylinder(root, "Band", new Vector3(0f, 0.085f, 0f), 0.122f, 0.05f, Color.White);
        Kit.Cylinder(root, "Top", new Vector3(0f, 0.22f, 0f), 0.1f, 0.01f, r.Colors[1]);
        return root;
    }

    private static SceneObject BuildBread(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Shape(root, "Loaf", PrimitiveShape.Capsule, new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.2f, 0.2f), r.Colors[0], EulerAngles.ToQuaternion(0f, 0f, 90f));
        // Three slanted cuts at x = -0.09, 0 and 0.09; centred on the loaf's top at 0.2, they rise
        // to 0.205, the record's height.
        for (var i = -1; i <= 1; i++)
            Kit.Shape(root, "Score", PrimitiveShape.Box, new Vector3(i * 0.09f, 0.2f, 0f), new Vector3(0.02f, 0.01f, 0.1f), r.Colors[1], EulerAngles.ToQuaternion(0f, 30f, 0f));
        return root;
    }

    private static SceneObject BuildMeat(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Box(root, "Foam tray", Vector3.Zero, new Vector3(0.36f, 0.03f, 0.26f), Color.White);
        Kit.Shape(root, "Steak", PrimitiveShape.Sphere, new Vector3(0f, 0.055f, 0f), new Vector3(0.28f, 0.07f, 0.2f), r.Colors[0]);
        // Set off centre, where the domed steak has dropped to about 0.08, so the fat, which tops
        // out at 0.09, stands out of it.
        Kit.Shape(root, "Fat", PrimitiveShape.Sphere, new Vector3(0.08f, 0.07f, 0.04f), new Vector3(0.1f, 0.04f, 0.08f), r.Colors[1]);
        return root;
    }

    private static SceneObject BuildCans(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        // Steps by 2 to give just -1 and 1: tins centred at x = -0.075 and 0.075, with 0.01
        // between them. Labels 0.142 across reach 0.146 on either side, which makes the record's
        // width of 0.292.
        for (var side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * 0.075f, 0f, 0f);
            Kit.Cylinder(root, "Tin", at, 0.14f, 0.16f, r.Colors[0]);
            Kit.Cylinder(root, "Label", at + new Vector3(0f, 0.035f, 0f), 0.142f, 0.09f, r.Colors[1]);
        }

        return root;
    }
}
