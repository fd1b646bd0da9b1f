using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;
using static Mall.Content.Items.ItemParts;

namespace Mall.Content.Items;

/// <summary>The restaurant's food and the tray that carries an order of it.</summary>
public static class RestaurantTemplates
{
    private const float TrayTop = 0.045f;

    public static readonly Prefab ChickenBucket = new("Item CfcChickenBucket", BuildBucket);
    public static readonly Prefab CfcSoda = new("Item CfcSoda", BuildSoda);
    public static readonly Prefab Potato = new("Item CfcPotato", BuildFries);
    public static readonly Prefab Tray = new("Item Tray", BuildTray);

    private static SceneObject BuildBucket(Scene scene)
    {
        var root = Root(scene, "CfcChickenBucket", Describe(ItemType.CfcChickenBucket, new Vector3(0.262f, 0.35f, 0.262f), HandType.MiddlePosition, 0.14f));
        Cylinder(root, "Bucket", Vector3.Zero, 0.26f, 0.28f, Color.White);
        Cylinder(root, "Low stripe", new Vector3(0f, 0.04f, 0f), 0.262f, 0.05f, ItemColors.CfcRed);
        Cylinder(root, "High stripe", new Vector3(0f, 0.18f, 0f), 0.262f, 0.05f, ItemColors.CfcRed);
        Ball(root, "Piece", new Vector3(-0.05f, 0.3f, -0.04f), 0.1f, ItemColors.Fried);
        Ball(root, "Piece", new Vector3(0.05f, 0.3f, -0.03f), 0.1f, ItemColors.Fried);
        Ball(root, "Piece", new Vector3(0f, 0.3f, 0.05f), 0.1f, ItemColors.Fried);
        return root;
    }

    private static SceneObject BuildSoda(Scene scene)
    {
        var root = Root(scene, "CfcSoda", Describe(ItemType.CfcSoda, new Vector3(0.13f, 0.36f, 0.13f), HandType.RightHand, 0.08f));
        Cylinder(root, "Cup", Vector3.Zero, 0.12f, 0.22f, ItemColors.CfcRed);
        Cylinder(root, "Band", new Vector3(0f, 0.095f, 0f), 0.122f, 0.05f, Color.White);
        Cylinder(root, "Lid", new Vector3(0f, 0.22f, 0f), 0.13f, 0.02f, Color.White);
        Cylinder(root, "Straw", new Vector3(0.02f, 0.24f, 0f), 0.015f, 0.12f, ItemColors.Straw);
        return root;
    }

    private static SceneObject BuildFries(Scene scene)
    {
        var root = Root(scene, "CfcPotato", Describe(ItemType.CfcPotato, new Vector3(0.16f, 0.25f, 0.09f), HandType.RightHand, 0.06f));
        Box(root, "Box", Vector3.Zero, new Vector3(0.16f, 0.16f, 0.09f), ItemColors.CfcRed);
        for (var i = 0; i < 5; i++)
        {
            var tilt = (i - 2) * 7f;
            Part(root, "Fry", PrimitiveShape.Box, new Vector3((i - 2) * 0.028f, 0.195f, (i % 2 - 0.5f) * 0.03f), new Vector3(0.022f, 0.1f, 0.022f), ItemColors.Fries, new Vector3(0f, 0f, tilt));
        }

        return root;
    }

    // An order on a tray: the piles hand the food out one by one before the tray itself.
    private static SceneObject BuildTray(Scene scene)
    {
        var tray = Describe(new TrayItem(), ItemType.Tray, new Vector3(0.6f, TrayTop + 0.36f, 0.42f), HandType.MiddlePosition, 0.02f);
        var root = Root(scene, "Tray", tray);
        Box(root, "Board", Vector3.Zero, new Vector3(0.6f, 0.04f, 0.42f), ItemColors.Tray);
        Box(root, "Mat", new Vector3(0f, 0.04f, 0f), new Vector3(0.5f, 0.005f, 0.34f), ItemColors.TrayMat);
        OnTray(tray, BuildBucket(scene), new Vector3(-0.14f, TrayTop, 0f));
        OnTray(tray, BuildSoda(scene), new Vector3(0.13f, TrayTop, 0.09f));
        OnTray(tray, BuildFries(scene), new Vector3(0.14f, TrayTop, -0.1f));
        return root;
    }

    private static void OnTray(TrayItem tray, SceneObject food, Vector3 at)
    {
        food.Transform.SetParent(tray.Transform, keepWorld: false);
        food.Transform.LocalPosition = at;
        tray.Items.Add(food.GetComponent<PhysicItem>()!);
    }
}
