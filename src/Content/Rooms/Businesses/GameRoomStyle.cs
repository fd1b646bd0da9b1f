/*
 * Fills in a ShopStyle with the colours, staff look and two building delegates that turn a shop
 * into an arcade. LargeShopLayout.Build calls Unit through it for the back wall and for each
 * purchasable aisle, then Corner for the free floor. Unit spaces the cabinets out, and Cabinet
 * builds each in its own frame with a goods slot on its panel. GameRoomLargeLayout also calls Unit
 * and ClawMachine directly for extra pieces.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>The game room: rows of glowing arcade cabinets on a dark neon-striped floor, and a claw machine by the door.</summary>
public static class GameRoomStyle
{
    private static readonly Color[] Cabinets = [Color.Hex("#7c4dff"), Color.Hex("#ff4f9a"), Color.Hex("#1fc8db"), Color.Hex("#ffb627")];
    /// <summary>
    /// Keep this above Style: static fields initialise in textual order, and Style's initialiser
    /// reads it.
    /// </summary>
    private static readonly Color Dark = Color.Hex("#2b2d42");

    public const float CabinetWidth = 0.78f;

    public static readonly ShopStyle Style = new()
    {
        Type = RoomContentType.GameRoom,
        Title = "GAMES",
        Accent = Color.Hex("#7c4dff"),
        Frame = Dark,
        Rug = Color.Hex("#4a4e69"),
        Staff = new HumanoidLook { Shirt = Color.Hex("#1fc8db"), Trousers = Dark, HairStyle = HairStyle.Cap, Cap = Color.Hex("#7c4dff"), Scale = 1.15f },
        UnitSpot = SpotKinds.Arcade,
        Unit = Unit,
        Corner = Corner,
    };

    /// <summary>A row of cabinets facing -Z (back to back when double-sided).</summary>
    public static void Unit(ShopFloor k, SceneObject group, float length, bool doubleSided)
    {
        // Only whole cabinets fit, but at least one is built however short the row. A length of
        // 4.4 gives 5.64, so five, which the next step spreads 0.88 apart from x = -1.76.
        var count = Math.Max(1, (int)(length / CabinetWidth));
        for (var i = 0; i < count; i++)
        {
            var x = -length * 0.5f + (i + 0.5f) * length / count;
            // Slot numbers stay unique within the unit: when double-sided, the front takes even
            // numbers and the back odd ones, so i = 2 gives 4 and 5.
            Cabinet(group, new Vector3(x, 0f, doubleSided ? -0.3f : 0f), 0f, Cabinets[i % Cabinets.Length], doubleSided ? 2 * i : i);
            if (doubleSided) Cabinet(group, new Vector3(x, 0f, 0.3f), 180f, Cabinets[(i + 2) % Cabinets.Length], 2 * i + 1);
        }

        k.Shadow(group, Vector3.Zero, length * 0.55f, 0.2f);
    }

    /// <summary>An arcade cabinet facing -Z; its control panel is the <paramref name="slot"/>th slot of its row.</summary>
    private static void Cabinet(SceneObject parent, Vector3 at, float yaw, Color color, int slot)
    {
        var cabinet = Kit.Group(parent, "Cabinet", at, Rotations.Yaw(yaw));
        Kit.Solid(Kit.Box(cabinet, "Body", Vector3.Zero, new Vector3(0.68f, 1.45f, 0.56f), color));
        Kit.Box(cabinet, "Screen", new Vector3(0f, 0.95f, -0.285f), new Vector3(0.5f, 0.36f, 0.02f), Palette.ScreenGlow);
        Kit.Box(cabinet, "Panel", new Vector3(0f, 0.78f, -0.38f), new Vector3(0.6f, 0.08f, 0.22f), Dark);
        Furniture.Slot(cabinet, new Vector3(0f, 0.86f, -0.38f), new Vector3(0.6f, 0.3f, 0.22f), slot);
        Kit.Ball(cabinet, "Stick", new Vector3(-0.12f, 0.9f, -0.4f), 0.08f, Color.Hex("#ff4f4f"));
        Kit.Box(cabinet, "Marquee", new Vector3(0f, 1.45f, -0.02f), new Vector3(0.7f, 0.16f, 0.6f), Color.Hex("#fff3b0"));
    }

    private static void Corner(ShopFloor k, Vector3 center, float size)
    {
        // The strips take Cabinets[0] to Cabinets[2]; their 0.002 lift keeps them above a rug laid
        // at plain RugY.
        for (var i = -1; i <= 1; i++)
            k.Rug(k.Layout, "Neon", center + new Vector3(0f, 0f, i * 0.55f), new Vector2(size, 0.12f), Cabinets[i + 1], 0.002f);
        ClawMachine(k, center + new Vector3(0.3f, 0f, 0.3f), 200f);
    }

    public static void ClawMachine(ShopFloor k, Vector3 at, float yaw)
    {
        var claw = Kit.Group(k.Layout, "ClawMachine", at, Rotations.Yaw(yaw));
        Kit.Solid(Kit.Box(claw, "Base", Vector3.Zero, new Vector3(0.9f, 0.8f, 0.9f), Color.Hex("#ff4f9a")));
        Kit.Box(claw, "Glass", new Vector3(0f, 0.8f, 0f), new Vector3(0.86f, 0.8f, 0.86f), Color.Hex("#d9f1ff").WithAlpha(0.35f));
        Kit.Box(claw, "Roof", new Vector3(0f, 1.6f, 0f), new Vector3(0.94f, 0.14f, 0.94f), Color.Hex("#ff4f9a"));
        // Three prizes to a row, with integer division choosing the row: i = 4 lands at x = 0, z =
        // 0.15.
        for (var i = 0; i < 5; i++)
            Kit.Ball(claw, "Prize", new Vector3(-0.25f + (i % 3) * 0.25f, 0.92f, -0.15f + i / 3 * 0.3f), 0.22f, Cabinets[i % Cabinets.Length]);
        Kit.Box(claw, "Claw", new Vector3(0.1f, 1.25f, 0.05f), new Vector3(0.06f, 0.35f, 0.06f), Palette.Steel);
        k.Shadow(claw, Vector3.Zero, 0.65f, 0.25f);
    }
}
