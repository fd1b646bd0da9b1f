/*
 * Builds four treats from Kit primitives, each on a root whose origin is the bottom centre. A
 * record passes its build method to ItemRecord, and the method takes its colours from r.Colors in
 * the order listed above the record. Kit.Cylinder is given the height of a part's foot, whereas
 * Kit.Ball and Kit.Shape are given its centre, so restacking a model means converting between the
 * two. The topmost part ends at the height written in the record.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>The stalls' treats: ice cream, coffee, balloons and candy.</summary>
public static class TreatTemplates
{
    /// <summary>Colours: the wafer, the scoop, the top scoop, the cherry.</summary>
    public static readonly ItemRecord IceCream = new(ItemType.IceCream, "IceCream", new Vector3(0.17f, 0.5f, 0.17f), HandType.RightHand, 0.1f, 3,
        [Color.Hex("#e6a957"), Color.Hex("#ff9ec7"), Color.Hex("#9ff0cf"), Color.Hex("#e8233c")], BuildIceCream);

    /// <summary>Colours: the cup, the sleeve, the lid.</summary>
    public static readonly ItemRecord Coffee = new(ItemType.Coffee, "Coffee", new Vector3(0.15f, 0.245f, 0.15f), HandType.RightHand, 0.08f, 5,
        [Color.Hex("#fbfaf7"), Color.Hex("#b0764a"), Color.Hex("#5b3a29")], BuildCoffee);

    /// <summary>Colours: the string, the balloon.</summary>
    public static readonly ItemRecord Balloon = new(ItemType.Balloon, "Balloon", new Vector3(0.32f, 0.78f, 0.32f), HandType.LeftHand, 0.03f, 2,
        [Color.Hex("#d9d9e3"), Color.Hex("#ff5a6e")], BuildBalloon);

    /// <summary>Colours: the sweet, its wrapper's twists.</summary>
    public static readonly ItemRecord Candy = new(ItemType.Candy, "Candy", new Vector3(0.4f, 0.15f, 0.15f), HandType.RightHand, 0.07f, 8,
        [Color.Hex("#ff6fb5"), Color.Hex("#ffd1ea")], BuildCandy);

    private static SceneObject BuildIceCream(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        // The half turn puts the cone's point at the bottom; centred at 0.12 and 0.24 high, it
        // stands exactly on the origin.
        Kit.Shape(root, "Cone", PrimitiveShape.Cone, new Vector3(0f, 0.12f, 0f), new Vector3(0.16f, 0.24f, 0.16f), r.Colors[0], EulerAngles.ToQuaternion(180f, 0f, 0f));
        // Each ball sinks into the part below, so no gap shows: the scoop starts at 0.195 inside
        // the 0.24 cone, the top scoop at 0.32, the cherry at 0.45. The cherry ends at 0.5.
        Kit.Ball(root, "Scoop", new Vector3(0f, 0.28f, 0f), 0.17f, r.Colors[1]);
        Kit.Ball(root, "Top scoop", new Vector3(0f, 0.39f, 0f), 0.14f, r.Colors[2]);
        Kit.Ball(root, "Cherry", new Vector3(0f, 0.475f, 0f), 0.05f, r.Colors[3]);
        return root;
    }

    private static SceneObject BuildCoffee(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Cylinder(root, "Cup", Vector3.Zero, 0.14f, 0.2f, r.Colors[0]);
        // Slightly wider than the cup, 0.145 against 0.14, so the sleeve covers its wall.
        Kit.Cylinder(root, "Sleeve", new Vector3(0f, 0.065f, 0f), 0.145f, 0.07f, r.Colors[1]);
        Kit.Cylinder(root, "Lid", new Vector3(0f, 0.2f, 0f), 0.15f, 0.025f, r.Colors[2]);
        Kit.Cylinder(root, "Lid top", new Vector3(0f, 0.225f, 0f), 0.1f, 0.02f, r.Colors[2]);
        return root;
    }

    // Balloons keep their pose in flight, so the string hangs straight down from the hand.
    private static SceneObject BuildBalloon(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Kit.Cylinder(root, "String", Vector3.Zero, 0.012f, 0.36f, r.Colors[0]);
        // Fills the space between the string's end at 0.36 and the balloon's underside at 0.40;
        // moving one of the three means moving the others.
        Kit.Shape(root, "Knot", PrimitiveShape.Cone, new Vector3(0f, 0.38f, 0f), new Vector3(0.04f, 0.04f, 0.04f), r.Colors[1]);
        Kit.Shape(root, "Balloon", PrimitiveShape.Sphere, new Vector3(0f, 0.59f, 0f), new Vector3(0.32f, 0.38f, 0.32f), r.Colors[1]);
        // The centre lies just inside the balloon's surface, so only a small cap of the ball shows
        // as a highlight.
        Kit.Ball(root, "Shine", new Vector3(0.07f, 0.66f, -0.1f), 0.07f, Color.White);
        return root;
    }

    private static SceneObject BuildCandy(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        // The size applies before the rotation, so the 0.2 along Y becomes the sweet's length
        // along X, from -0.1 to 0.1. A centre at 0.075, half the diameter, rests it on the
        // origin's level.
        Kit.Shape(root, "Sweet", PrimitiveShape.Cylinder, new Vector3(0f, 0.075f, 0f), new Vector3(0.15f, 0.2f, 0.15f), r.Colors[0], EulerAngles.ToQuaternion(0f, 0f, 90f));
        // The twists are 0.1 long and centred at 0.15 either side, so they meet the sweet's ends
        // and bring the whole to 0.4. Their opposite angles make them mirror each other.
        Kit.Shape(root, "Right twist", PrimitiveShape.Cone, new Vector3(0.15f, 0.075f, 0f), new Vector3(0.15f, 0.1f, 0.15f), r.Colors[1], EulerAngles.ToQuaternion(0f, 0f, 90f));
        Kit.Shape(root, "Left twist", PrimitiveShape.Cone, new Vector3(-0.15f, 0.075f, 0f), new Vector3(0.15f, 0.1f, 0.15f), r.Colors[1], EulerAngles.ToQuaternion(0f, 0f, -90f));
        return root;
    }
}
