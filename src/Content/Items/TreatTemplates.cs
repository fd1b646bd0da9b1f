using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;
using static Mall.Content.Items.ItemParts;

namespace Mall.Content.Items;

/// <summary>The stalls' treats: ice cream, coffee, balloons and candy.</summary>
public static class TreatTemplates
{
    public static readonly Prefab IceCream = new("Item IceCream", BuildIceCream);
    public static readonly Prefab Coffee = new("Item Coffee", BuildCoffee);
    public static readonly Prefab Balloon = new("Item Balloon", BuildBalloon);
    public static readonly Prefab Candy = new("Item Candy", BuildCandy);

    private static SceneObject BuildIceCream(Scene scene)
    {
        var root = Root(scene, "IceCream", Describe(ItemType.IceCream, new Vector3(0.17f, 0.5f, 0.17f), HandType.RightHand, 0.1f));
        Part(root, "Cone", PrimitiveShape.Cone, new Vector3(0f, 0.12f, 0f), new Vector3(0.16f, 0.24f, 0.16f), ItemColors.Wafer, new Vector3(180f, 0f, 0f));
        Ball(root, "Scoop", new Vector3(0f, 0.28f, 0f), 0.17f, ItemColors.Strawberry);
        Ball(root, "Top scoop", new Vector3(0f, 0.39f, 0f), 0.14f, ItemColors.Mint);
        Ball(root, "Cherry", new Vector3(0f, 0.475f, 0f), 0.05f, ItemColors.Cherry);
        return root;
    }

    private static SceneObject BuildCoffee(Scene scene)
    {
        var root = Root(scene, "Coffee", Describe(ItemType.Coffee, new Vector3(0.15f, 0.245f, 0.15f), HandType.RightHand, 0.08f));
        Cylinder(root, "Cup", Vector3.Zero, 0.14f, 0.2f, ItemColors.Cup);
        Cylinder(root, "Sleeve", new Vector3(0f, 0.065f, 0f), 0.145f, 0.07f, ItemColors.Sleeve);
        Cylinder(root, "Lid", new Vector3(0f, 0.2f, 0f), 0.15f, 0.025f, ItemColors.Lid);
        Cylinder(root, "Lid top", new Vector3(0f, 0.225f, 0f), 0.1f, 0.02f, ItemColors.Lid);
        return root;
    }

    // Balloons keep their pose in flight, so the string hangs straight down from the hand.
    private static SceneObject BuildBalloon(Scene scene)
    {
        var root = Root(scene, "Balloon", Describe(ItemType.Balloon, new Vector3(0.32f, 0.78f, 0.32f), HandType.LeftHand, 0.03f));
        Cylinder(root, "String", Vector3.Zero, 0.012f, 0.36f, ItemColors.String);
        Part(root, "Knot", PrimitiveShape.Cone, new Vector3(0f, 0.38f, 0f), new Vector3(0.04f, 0.04f, 0.04f), ItemColors.Balloon);
        Part(root, "Balloon", PrimitiveShape.Sphere, new Vector3(0f, 0.59f, 0f), new Vector3(0.32f, 0.38f, 0.32f), ItemColors.Balloon);
        Ball(root, "Shine", new Vector3(0.07f, 0.66f, -0.1f), 0.07f, Color.White);
        return root;
    }

    private static SceneObject BuildCandy(Scene scene)
    {
        var root = Root(scene, "Candy", Describe(ItemType.Candy, new Vector3(0.4f, 0.15f, 0.15f), HandType.RightHand, 0.07f));
        Part(root, "Sweet", PrimitiveShape.Cylinder, new Vector3(0f, 0.075f, 0f), new Vector3(0.15f, 0.2f, 0.15f), ItemColors.Candy, new Vector3(0f, 0f, 90f));
        Part(root, "Right twist", PrimitiveShape.Cone, new Vector3(0.15f, 0.075f, 0f), new Vector3(0.15f, 0.1f, 0.15f), ItemColors.CandyWrap, new Vector3(0f, 0f, 90f));
        Part(root, "Left twist", PrimitiveShape.Cone, new Vector3(-0.15f, 0.075f, 0f), new Vector3(0.15f, 0.1f, 0.15f), ItemColors.CandyWrap, new Vector3(0f, 0f, -90f));
        return root;
    }
}
