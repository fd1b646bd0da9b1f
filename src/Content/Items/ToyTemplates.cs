/*
 * Builds two toys from one shared Brick helper, which lays a box and, when asked, a grid of studs
 * on top. The constants drive both the parts and the record heights, while the records' widths and
 * depths are literals that must follow Pitch.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>Toy bricks: a long red one and a two-colour tower.</summary>
public static class ToyTemplates
{
    private const float BrickHeight = 0.16f;
    private const float StudHeight = 0.05f;
    /// <summary>
    /// Spacing of the studs, and so also the brick's length per stud; its depth is always two
    /// pitches.
    /// </summary>
    private const float Pitch = 0.1f;

    /// <summary>
    /// Four pitches long and two deep, matching the length of 4 that BuildLongBrick passes.
    /// </summary>
    public static readonly ItemRecord LegoA = new(ItemType.LegoA, "LegoA", new Vector3(0.4f, BrickHeight + StudHeight, 0.2f), HandType.LeftHand, 0.1f, 6,
        [Color.Hex("#ff4f4f")], BuildLongBrick);

    /// <summary>Colours: the lower brick, the upper one.</summary>
    public static readonly ItemRecord LegoB = new(ItemType.LegoB, "LegoB", new Vector3(0.2f, 2 * BrickHeight + StudHeight, 0.2f), HandType.LeftHand, 0.15f, 3,
        [Color.Hex("#ffd23f"), Color.Hex("#3f8cff")], BuildTower);

    private static SceneObject BuildLongBrick(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        Brick(root, 0f, 4, r.Colors[0], studs: true);
        return root;
    }

    private static SceneObject BuildTower(ItemRecord r, Scene scene)
    {
        var root = r.Root(scene);
        // The lower brick goes without studs because the upper one, starting at BrickHeight, would
        // cover them.
        Brick(root, 0f, 2, r.Colors[0], studs: false);
        Brick(root, BrickHeight, 2, r.Colors[1], studs: true);
        return root;
    }

    private static void Brick(SceneObject root, float bottom, int length, Color color, bool studs)
    {
        Kit.Box(root, "Brick", new Vector3(0f, bottom, 0f), new Vector3(length * Pitch, BrickHeight, 2 * Pitch), color);
        if (!studs) return;
        for (var i = 0; i < length; i++)
        {
            for (var j = 0; j < 2; j++)
            {
                // Centres the studs on the brick: length 4 gives x -0.15, -0.05, 0.05, 0.15, and
                // length 2 gives -0.05, 0.05. Dividing by 2f keeps the half steps that integer
                // division would drop.
                var at = new Vector3((i - (length - 1) / 2f) * Pitch, bottom + BrickHeight, (j - 0.5f) * Pitch);
                Kit.Cylinder(root, "Stud", at, 0.07f, StudHeight, color * 1.1f);
            }
        }
    }
}
