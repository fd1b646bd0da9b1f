/*
 * Describes the brick shop as a ShopStyle whose Unit and Corner delegates a layout such as
 * LargeShopLayout calls to furnish it. Unit leaves the boards and slots to Furniture.Shelving and
 * supplies only the callback that fills each board. Corner builds the tower and a play table, and
 * both it and Unit use Brick for the studded pieces.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>The brick shop: red shelving full of brick boxes, a green baseplate rug and a giant brick tower by the door.</summary>
public static class LegoStyle
{
    private static readonly Color[] Bricks = [Color.Hex("#e3262f"), Color.Hex("#ffcf33"), Color.Hex("#1e88e5"), Color.Hex("#43b35a"), Color.Hex("#ff8c1a")];

    public static readonly ShopStyle Style = new()
    {
        Type = RoomContentType.Lego,
        Title = "BRICKS",
        Accent = Color.Hex("#ffcf33"),
        Frame = Color.Hex("#e3262f"),
        Rug = Color.Hex("#8fd694"),
        Staff = new HumanoidLook { Shirt = Color.Hex("#ffcf33"), Trousers = Color.Hex("#1e88e5"), HairStyle = HairStyle.Cap, Cap = Color.Hex("#e3262f"), Scale = 1.15f },
        UnitSpot = SpotKinds.Shelf,
        Unit = Unit,
        Corner = Corner,
    };

    private static void Unit(ShopFloor k, SceneObject group, float length, bool doubleSided)
    {
        var depth = doubleSided ? SmallShopLayout.IslandDepth : SmallShopLayout.WallUnitDepth;
        Furniture.Shelving(k, group, "Shelving", Vector3.Zero, 0f, length, depth, 2, 1.1f, Color.Hex("#e3262f"), (parent, at, len, level) =>
        {
            // Runs once per board and side, with len already 0.16 shorter than the unit. A 4.4
            // aisle gives 4.24 / 0.44 = 9.6, so nine boxes; a len under 0.44 gives none.
            var count = (int)(len / 0.44f);
            for (var i = 0; i < count; i++)
            {
                var x = -len * 0.5f + (i + 0.5f) * len / count;
                // Each level starts two colours further on, at Bricks[1], Bricks[3] and Bricks[0],
                // so stacked boxes differ.
                var color = Bricks[(i + level * 2 + 1) % Bricks.Length];
                Kit.Box(parent, "BrickBox", at + new Vector3(x, 0f, 0f), new Vector3(0.36f, 0.28f, 0.24f), color);
                // Level 2 is the top board because Shelving is given two levels; change both
                // together. The brick stands on the box, 0.28 high.
                if (level == 2) Brick(parent, at + new Vector3(x, 0.28f, 0f), 2, color);
            }
        }, doubleSided);
    }

    private static void Corner(ShopFloor k, Vector3 center, float size)
    {
        var tower = Kit.Group(k.Layout, "BrickTower", center + new Vector3(0.25f, 0f, 0.25f), Rotations.Yaw(15f));
        Kit.Solid(Kit.Box(tower, "Footprint", Vector3.Zero, new Vector3(0.8f, 0.02f, 0.4f), Bricks[3]));
        for (var i = 0; i < 6; i++)
        {
            // Alternate courses sit at x = -0.1 and 0.1, so the joints stagger.
            var shift = i % 2 == 0 ? 0f : 0.2f;
            Kit.Box(tower, "Brick", new Vector3(shift - 0.1f, i * 0.3f, 0f), new Vector3(0.8f, 0.3f, 0.4f), Bricks[i % Bricks.Length]);
        }

        // Six courses of 0.3 end at 1.8, where this brick rests; four studs at pitch 0.2 make it
        // 0.8 long, like the courses below.
        Brick(tower, new Vector3(-0.1f, 1.8f, 0f), 4, Bricks[0], 0.4f);
        k.Shadow(tower, Vector3.Zero, 0.6f, 0.25f);

        var table = Kit.Group(k.Layout, "PlayTable", center + new Vector3(-size * 0.25f, 0f, -size * 0.25f));
        Kit.Solid(Kit.Box(table, "Table", Vector3.Zero, new Vector3(0.9f, 0.45f, 0.9f), Bricks[1]));
        Kit.Box(table, "Plate", new Vector3(0f, 0.45f, 0f), new Vector3(0.8f, 0.03f, 0.8f), Bricks[3]);
        Brick(table, new Vector3(-0.15f, 0.48f, 0.1f), 2, Bricks[0]);
        Brick(table, new Vector3(0.18f, 0.48f, -0.15f), 2, Bricks[2]);
        k.Shadow(table, Vector3.Zero, 0.6f, 0.2f);
    }

    /// <summary>A brick of <paramref name="studs"/> by one studs (two wide rows) at <paramref name="scale"/>, standing on <paramref name="at"/>.</summary>
    private static void Brick(SceneObject parent, Vector3 at, int studs, Color color, float scale = 0.2f)
    {
        // One stud's spacing, from which the other sizes follow. The single row of studs is
        // centred on the brick: four at pitch 0.2 stand at -0.3, -0.1, 0.1 and 0.3.
        var pitch = scale / 2f;
        Kit.Box(parent, "Brick", at, new Vector3(studs * pitch, pitch * 1.2f, 2f * pitch), color);
        for (var i = 0; i < studs; i++)
            Kit.Cylinder(parent, "Stud", at + new Vector3((i - (studs - 1) * 0.5f) * pitch, pitch * 1.2f, 0f), pitch * 0.6f, pitch * 0.35f, color * 1.08f);
    }
}
