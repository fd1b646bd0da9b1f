using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;
using static Mall.Content.Items.ItemParts;

namespace Mall.Content.Items;

/// <summary>The supermarket's goods: vegetables, soda, bread, meat and canned food.</summary>
public static class GroceryTemplates
{
    public static readonly Prefab Vegetables = new("Item Vegetables", BuildVegetables);
    public static readonly Prefab Soda = new("Item Soda", BuildSoda);
    public static readonly Prefab Bread = new("Item Bread", BuildBread);
    public static readonly Prefab Meat = new("Item Meat", BuildMeat);
    public static readonly Prefab Cans = new("Item Cans", BuildCans);

    private static SceneObject BuildVegetables(Scene scene)
    {
        var root = Root(scene, "Vegetables", Describe(ItemType.Vegetables, new Vector3(0.4f, 0.26f, 0.3f), HandType.MiddlePosition, 0.13f));
        Box(root, "Crate", Vector3.Zero, new Vector3(0.4f, 0.12f, 0.3f), ItemColors.Crate);
        Ball(root, "Cabbage", new Vector3(-0.08f, 0.17f, 0f), 0.18f, ItemColors.Cabbage);
        Ball(root, "Tomato", new Vector3(0.1f, 0.155f, 0.06f), 0.11f, ItemColors.Tomato);
        Part(root, "Carrot", PrimitiveShape.Cone, new Vector3(0.1f, 0.15f, -0.05f), new Vector3(0.06f, 0.2f, 0.06f), ItemColors.Carrot, new Vector3(0f, 0f, 90f));
        return root;
    }

    private static SceneObject BuildSoda(Scene scene)
    {
        var root = Root(scene, "Soda", Describe(ItemType.Soda, new Vector3(0.122f, 0.23f, 0.122f), HandType.RightHand, 0.08f));
        Cylinder(root, "Can", Vector3.Zero, 0.12f, 0.22f, ItemColors.Soda);
        Cylinder(root, "Band", new Vector3(0f, 0.085f, 0f), 0.122f, 0.05f, Color.White);
        Cylinder(root, "Top", new Vector3(0f, 0.22f, 0f), 0.1f, 0.01f, ItemColors.Metal);
        return root;
    }

    private static SceneObject BuildBread(Scene scene)
    {
        var root = Root(scene, "Bread", Describe(ItemType.Bread, new Vector3(0.4f, 0.205f, 0.2f), HandType.MiddlePosition, 0.1f));
        Part(root, "Loaf", PrimitiveShape.Capsule, new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.2f, 0.2f), ItemColors.Bread, new Vector3(0f, 0f, 90f));
        for (var i = -1; i <= 1; i++)
            Part(root, "Score", PrimitiveShape.Box, new Vector3(i * 0.09f, 0.2f, 0f), new Vector3(0.02f, 0.01f, 0.1f), ItemColors.BreadScore, new Vector3(0f, 30f, 0f));
        return root;
    }

    private static SceneObject BuildMeat(Scene scene)
    {
        var root = Root(scene, "Meat", Describe(ItemType.Meat, new Vector3(0.36f, 0.09f, 0.26f), HandType.MiddlePosition, 0.045f));
        Box(root, "Foam tray", Vector3.Zero, new Vector3(0.36f, 0.03f, 0.26f), Color.White);
        Part(root, "Steak", PrimitiveShape.Sphere, new Vector3(0f, 0.055f, 0f), new Vector3(0.28f, 0.07f, 0.2f), ItemColors.Steak);
        Part(root, "Fat", PrimitiveShape.Sphere, new Vector3(0.08f, 0.07f, 0.04f), new Vector3(0.1f, 0.04f, 0.08f), ItemColors.Fat);
        return root;
    }

    private static SceneObject BuildCans(Scene scene)
    {
        var root = Root(scene, "Cans", Describe(ItemType.Cans, new Vector3(0.292f, 0.16f, 0.142f), HandType.MiddlePosition, 0.08f));
        for (var side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * 0.075f, 0f, 0f);
            Cylinder(root, "Tin", at, 0.14f, 0.16f, ItemColors.Metal);
            Cylinder(root, "Label", at + new Vector3(0f, 0.035f, 0f), 0.142f, 0.09f, ItemColors.CanLabel);
        }

        return root;
    }
}
