using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;
using static Mall.Content.Items.ItemParts;

namespace Mall.Content.Items;

/// <summary>Toy bricks: a long red one and a two-colour tower.</summary>
public static class ToyTemplates
{
    private const float BrickHeight = 0.16f;
    private const float StudHeight = 0.05f;
    private const float Pitch = 0.1f;

    public static readonly Prefab LegoA = new("Item LegoA", BuildLongBrick);
    public static readonly Prefab LegoB = new("Item LegoB", BuildTower);

    private static SceneObject BuildLongBrick(Scene scene)
    {
        var root = Root(scene, "LegoA", Describe(ItemType.LegoA, new Vector3(0.4f, BrickHeight + StudHeight, 0.2f), HandType.MiddlePosition, 0.1f));
        Brick(root, 0f, 4, ItemColors.BrickRed, studs: true);
        return root;
    }

    private static SceneObject BuildTower(Scene scene)
    {
        var root = Root(scene, "LegoB", Describe(ItemType.LegoB, new Vector3(0.2f, 2 * BrickHeight + StudHeight, 0.2f), HandType.MiddlePosition, 0.15f));
        Brick(root, 0f, 2, ItemColors.BrickYellow, studs: false);
        Brick(root, BrickHeight, 2, ItemColors.BrickBlue, studs: true);
        return root;
    }

    private static void Brick(SceneObject root, float bottom, int length, Color color, bool studs)
    {
        Box(root, "Brick", new Vector3(0f, bottom, 0f), new Vector3(length * Pitch, BrickHeight, 2 * Pitch), color);
        if (!studs) return;
        for (var i = 0; i < length; i++)
        {
            for (var j = 0; j < 2; j++)
            {
                var at = new Vector3((i - (length - 1) / 2f) * Pitch, bottom + BrickHeight, (j - 0.5f) * Pitch);
                Cylinder(root, "Stud", at, 0.07f, StudHeight, color * 1.1f);
            }
        }
    }
}
