/*
 * Builds the models of three dishes and of the tray that holds one of each. Every record hands its
 * own build method to ItemRecord; that method receives the record back as r, makes a root and
 * stacks Kit primitives on it, taking colours from r.Colors by position. BuildTray reuses the
 * three dish records through Build, so a change to a dish also shows on the tray. The Vector3 in
 * each record is typed by hand to enclose the parts, so keep the two in step.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>The restaurant's food and the tray that carries an order of it.</summary>
public static class RestaurantTemplates
{
    /// <summary>
    /// Board 0.04 plus mat 0.005: the height at which dishes stand. The tray's record adds the 0.36
    /// of the soda, its tallest dish.
    /// </summary>
    private const float TrayTop = 0.045f;

    /// <summary>
    /// Must stay above the records: static fields initialise in textual order, so a record placed
    /// earlier would read a default colour.
    /// </summary>
    private static readonly Color CfcRed = Color.Hex("#e53935");

    /// <summary>Colours: the stripes, the fried pieces.</summary>
    public static readonly ItemRecord ChickenBucket = new(ItemType.CfcChickenBucket, "CfcChickenBucket", new Vector3(0.262f, 0.35f, 0.262f), HandType.MiddlePosition, 0.14f, 3,
        [CfcRed, Color.Hex("#f3b340")], BuildBucket);

    /// <summary>Colours: the cup, the straw.</summary>
    public static readonly ItemRecord CfcSoda = new(ItemType.CfcSoda, "CfcSoda", new Vector3(0.13f, 0.36f, 0.13f), HandType.RightHand, 0.08f, 3,
        [CfcRed, Color.Hex("#ffe066")], BuildSoda);

    /// <summary>Colours: the box, the fries.</summary>
    public static readonly ItemRecord Potato = new(ItemType.CfcPotato, "CfcPotato", new Vector3(0.16f, 0.25f, 0.09f), HandType.RightHand, 0.06f, 5,
        [CfcRed, Color.Hex("#ffd54a")], BuildFries);

    /// <summary>A tray counts once for itself and once for each dish on it, so 8 is two full trays. Colours: the board, the mat.</summary>
    public static readonly ItemRecord Tray = new(ItemType.Tray, "Tray", new Vector3(0.6f, TrayTop + 0.36f, 0.42f), HandType.MiddlePosition, 0.02f, 8,
        [Color.Hex("#ff8a3d"), Color.Hex("#fff4dc")], BuildTray);

    private static SceneObject BuildBucket(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Cylinder(root, "Bucket", Vector3.Zero, 0.26f, 0.28f, Color.White);
        // The stripes are 0.002 wider than the bucket, so they show instead of lying in its wall.
        Kit.Cylinder(root, "Low stripe", new Vector3(0f, 0.04f, 0f), 0.262f, 0.05f, r.Colors[0]);
        Kit.Cylinder(root, "High stripe", new Vector3(0f, 0.18f, 0f), 0.262f, 0.05f, r.Colors[0]);
        // Centred at 0.3 with radius 0.05, the pieces sink below the 0.28 rim and peak at 0.35,
        // the record's height.
        Kit.Ball(root, "Piece", new Vector3(-0.05f, 0.3f, -0.04f), 0.1f, r.Colors[1]);
        Kit.Ball(root, "Piece", new Vector3(0.05f, 0.3f, -0.03f), 0.1f, r.Colors[1]);
        Kit.Ball(root, "Piece", new Vector3(0f, 0.3f, 0.05f), 0.1f, r.Colors[1]);
        return root;
    }

    private static SceneObject BuildSoda(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Cylinder(root, "Cup", Vector3.Zero, 0.12f, 0.22f, r.Colors[0]);
        Kit.Cylinder(root, "Band", new Vector3(0f, 0.095f, 0f), 0.122f, 0.05f, Color.White);
        Kit.Cylinder(root, "Lid", new Vector3(0f, 0.22f, 0f), 0.13f, 0.02f, Color.White);
        Kit.Cylinder(root, "Straw", new Vector3(0.02f, 0.24f, 0f), 0.015f, 0.12f, r.Colors[1]);
        return root;
    }

    private static SceneObject BuildFries(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Box(root, "Box", Vector3.Zero, new Vector3(0.16f, 0.16f, 0.09f), r.Colors[0]);
        for (var i = 0; i < 5; i++)
        {
            // Fans the fries out: i = 0 to 4 gives -14, -7, 0, 7 and 14 degrees.
            var tilt = (i - 2) * 7f;
            // Even fries sit at z -0.015 and odd ones at 0.015, in two rows. An upright fry spans
            // y 0.145 to 0.245, so its foot hides inside the 0.16 box.
            var fry = new Vector3((i - 2) * 0.028f, 0.195f, (i % 2 - 0.5f) * 0.03f);
            Kit.Shape(root, "Fry", PrimitiveShape.Box, fry, new Vector3(0.022f, 0.1f, 0.022f), r.Colors[1], tilt == 0f ? default : EulerAngles.ToQuaternion(0f, 0f, tilt));
        }

        return root;
    }

    // An order on a tray: the piles hand the food out one by one before the tray itself.
    private static SceneObject BuildTray(ItemRecord r, Scene scene)
    {
        var tray = new TrayItem();
        // The root has to take the TrayItem before any dish is added, because OnTray parents the
        // food to tray.Transform.
        var root = r.Root(scene, tray);
        Kit.Box(root, "Board", Vector3.Zero, new Vector3(0.6f, 0.04f, 0.42f), r.Colors[0]);
        Kit.Box(root, "Mat", new Vector3(0f, 0.04f, 0f), new Vector3(0.5f, 0.005f, 0.34f), r.Colors[1]);
        OnTray(tray, ChickenBucket.Build(scene), new Vector3(-0.14f, TrayTop, 0f));
        OnTray(tray, CfcSoda.Build(scene), new Vector3(0.13f, TrayTop, 0.09f));
        OnTray(tray, Potato.Build(scene), new Vector3(0.14f, TrayTop, -0.1f));
        return root;
    }

    /// <summary>
    /// Expects food whose root carries a PhysicItem; the null-forgiving operator checks nothing at
    /// run time. The position is set after parenting, so it counts from the tray's origin.
    /// </summary>
    private static void OnTray(TrayItem tray, SceneObject food, Vector3 at)
    {
        food.Transform.SetParent(tray.Transform, keepWorld: false);
        food.Transform.LocalPosition = at;
        tray.Items.Add(food.GetComponent<PhysicItem>()!);
    }
}
