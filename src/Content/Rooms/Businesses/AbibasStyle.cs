/*
 * Describes the sports shop as one ShopStyle value, which BusinessTemplates passes to
 * SmallShopLayout.Build. The style carries plain colours and texts plus two callbacks, Unit and
 * Corner, which return nothing and work by adding objects to the scene. Both build from the
 * lengths and sizes they are given, so they keep no state between calls.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>The sports shop: white shoe walls on a three-striped rug, a bench to try shoes on and a ball on a plinth.</summary>
public static class AbibasStyle
{
    private static readonly Color[] Shoes = [Color.Hex("#ffffff"), Color.Hex("#2f3b52"), Color.Hex("#ff5c5c"), Color.Hex("#3b82f6"), Color.Hex("#ffd23f")];
    /// <summary>
    /// Must stay above Style, whose initialiser copies it into the staff's clothes: static fields
    /// fill in textual order, and below it Navy would still be unset there.
    /// </summary>
    private static readonly Color Navy = Color.Hex("#2f3b52");

    public static readonly ShopStyle Style = new()
    {
        Type = RoomContentType.Abibas,
        Title = "ABIBAS",
        Accent = Color.Hex("#3b82f6"),
        Frame = Color.Hex("#f7f9fc"),
        Rug = Color.Hex("#dfe7f3"),
        Staff = new HumanoidLook { Shirt = Navy, Trousers = Navy, HairStyle = HairStyle.Short, Hair = Color.Hex("#2b2118"), Scale = 1.15f },
        UnitSpot = SpotKinds.Shelf,
        Unit = Unit,
        Corner = Corner,
    };

    private static void Unit(ShopFloor k, SceneObject group, float length, bool doubleSided)
    {
        // Also places the stripes below, so their backs touch the unit's -Z face at either depth.
        var depth = doubleSided ? SmallShopLayout.IslandDepth : SmallShopLayout.WallUnitDepth;
        Furniture.Shelving(k, group, "ShoeWall", Vector3.Zero, 0f, length, depth, 3, 1.2f, Color.Hex("#f7f9fc"), (parent, at, len, level) =>
        {
            // A pair reads as one wide box at this distance: one draw a pair.
            var count = (int)(len / 0.38f);
            // The cast rounds down, so pairs stand at least 0.38 apart: a 3.0 row gives 7, spaced
            // 0.43. A row under 0.38 gives 0, and the loop body with its division is skipped.
            for (var i = 0; i < count; i++)
            {
                var x = -len * 0.5f + (i + 0.5f) * len / count;
                // Adding the level shifts the colours by one per shelf, so equal colours don't
                // stack in columns.
                Kit.Box(parent, "Shoes", at + new Vector3(x, 0f, 0f), new Vector3(0.26f, 0.11f, 0.26f), Shoes[(i + level) % Shoes.Length]);
            }
        }, doubleSided);
        // Three stripes down the end of each unit.
        for (var i = -1; i <= 1; i++)
            Kit.Box(group, "Stripe", new Vector3(i * 0.18f, 0.5f, -depth * 0.5f - 0.01f), new Vector3(0.1f, 0.6f, 0.02f), Navy);
    }

    private static void Corner(ShopFloor k, Vector3 center, float size)
    {
        for (var i = -1; i <= 1; i++)
            k.Rug(k.Layout, "Stripe", center + new Vector3(i * 0.5f, 0f, 0f), new Vector2(0.28f, size), Navy, 0.002f);
        // Bench and plinth move apart with size, but their own measures are fixed.
        var bench = Kit.Group(k.Layout, "Bench", center + new Vector3(0f, 0f, -size * 0.22f));
        Kit.Solid(Kit.Box(bench, "Seat", Vector3.Zero, new Vector3(1.5f, 0.42f, 0.5f), Color.Hex("#3b82f6")));
        Kit.Box(bench, "Cushion", new Vector3(0f, 0.42f, 0f), new Vector3(1.44f, 0.06f, 0.44f), Color.Hex("#f7f9fc"));
        k.Shadow(bench, Vector3.Zero, 0.8f, 0.2f);
        var plinth = Kit.Group(k.Layout, "Plinth", center + new Vector3(size * 0.22f, 0f, size * 0.25f));
        Kit.Solid(Kit.Box(plinth, "Block", Vector3.Zero, new Vector3(0.5f, 0.8f, 0.5f), Color.Hex("#f7f9fc")));
        // The block is 0.8 high and the ball's radius 0.2, hence the centre at 1.0.
        Kit.Ball(plinth, "Ball", new Vector3(0f, 1.0f, 0f), 0.4f, Color.White);
        Kit.Ball(plinth, "Patch", new Vector3(0f, 1.17f, 0.1f), 0.14f, Navy);
        k.Shadow(plinth, Vector3.Zero, 0.4f, 0.2f);
    }
}
