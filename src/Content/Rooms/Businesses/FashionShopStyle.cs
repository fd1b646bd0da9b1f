/*
 * Describes the clothes shop as a ShopStyle whose Unit and Corner callbacks do the building once
 * SmallShopLayout.Build has the style. Unit makes one rack, for a wall or as an island, and
 * besides the visible clothes it marks numbered slots through Furniture.Slot. Corner sets out the
 * podium and mirror and leaves each mannequin to Dummy. The clothes colours are shared by racks
 * and mannequins.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>The clothes shop: wooden racks of hanging shirts over folded stacks, and two mannequins on a podium by the door.</summary>
public static class FashionShopStyle
{
    /// <summary>
    /// Corner picks entries 0, 1, 4 and 5 directly, so the list needs at least six colours; the
    /// racks wrap round whatever length it has.
    /// </summary>
    private static readonly Color[] Clothes = [Color.Hex("#f7a8c4"), Color.Hex("#9ad0f5"), Color.Hex("#fbe38e"), Color.Hex("#b9e3a8"), Color.Hex("#d7b8f3"), Color.Hex("#fdfdfd")];
    private static readonly Color Mannequin = Color.Hex("#f4ede4");

    public static readonly ShopStyle Style = new()
    {
        Type = RoomContentType.FashionShop,
        Title = "FASHION",
        Accent = Color.Hex("#c77dff"),
        Frame = Palette.Wood,
        Rug = Color.Hex("#f6dcef"),
        Staff = new HumanoidLook { Shirt = Color.Hex("#2f3b52"), Trousers = Color.Hex("#c77dff"), HairStyle = HairStyle.Bun, Hair = Color.Hex("#8a4b2a"), Scale = 1.15f },
        UnitSpot = SpotKinds.Rack,
        Unit = Unit,
        Corner = Corner,
    };

    private static void Unit(ShopFloor k, SceneObject group, float length, bool doubleSided)
    {
        var depth = doubleSided ? SmallShopLayout.IslandDepth : SmallShopLayout.WallUnitDepth;
        Kit.Solid(Kit.Box(group, "Base", Vector3.Zero, new Vector3(length, 0.36f, depth), Palette.Wood));
        // An island is shopped from both sides, so only a wall unit gets a back. Its 0.06 board
        // ends flush with the base's rear edge.
        if (!doubleSided) Kit.Box(group, "Back", new Vector3(0f, 0.36f, depth * 0.5f - 0.03f), new Vector3(length, 1.1f, 0.06f), Palette.WoodDark);
        // Rounded down: a length of 2.0 gives 8 shirts, 0.25 apart. Below 0.24 there are none, and
        // the division by count is never reached.
        var count = (int)(length / 0.24f);
        float[] rails = doubleSided ? [-0.2f, 0.2f] : [-0.02f];
        var slot = 0;
        foreach (var z in rails)
        {
            // The slot has the same base height, 0.56 height and 0.36 depth as the shirts hung in
            // it, so change both together. Numbers run on from rail to rail.
            Furniture.Slot(group, new Vector3(0f, 0.78f, z), new Vector3(length - 0.1f, 0.56f, 0.36f), slot++);
            Kit.Box(group, "Rail", new Vector3(0f, 1.36f, z), new Vector3(length - 0.1f, 0.04f, 0.04f), Palette.Steel);
            for (var i = 0; i < count; i++)
            {
                var x = -length * 0.5f + (i + 0.5f) * length / count;
                // The rail at positive z starts three colours on, so an island's two shirts at the
                // same x differ: entry 0 against entry 3.
                Kit.Box(group, "Shirt", new Vector3(x, 0.78f, z), new Vector3(0.06f, 0.56f, 0.36f), Clothes[(i + (z > 0 ? 3 : 0)) % Clothes.Length]);
            }
        }

        // Posts rise from the base at 0.36 to 1.40, exactly the top of the rail.
        foreach (var side in new[] { -1f, 1f })
            Kit.Box(group, "Post", new Vector3(side * (length * 0.5f - 0.04f), 0.36f, 0f), new Vector3(0.05f, 1.04f, 0.05f), Palette.Steel);
        // After the loop slot is 1 for a wall unit and 2 for an island, so the folded stacks take
        // the next free number.
        Furniture.Slot(group, new Vector3(0f, 0.36f, -depth * 0.2f), new Vector3(length * 0.9f, 0.14f, 0.26f), slot);
        for (var i = 0; i < 3; i++)
            Kit.Box(group, "Folded", new Vector3((i - 1) * length * 0.3f, 0.36f, -depth * 0.2f), new Vector3(0.36f, 0.14f, 0.26f), Clothes[(i + 1) % Clothes.Length]);
        k.Shadow(group, Vector3.Zero, length * 0.55f, 0.18f);
    }

    private static void Corner(ShopFloor k, Vector3 center, float size)
    {
        // Only the mirror shifts with size; the podium keeps a fixed offset from the centre.
        var podium = Kit.Group(k.Layout, "Podium", center + new Vector3(0.15f, 0f, 0.15f), Rotations.Yaw(200f));
        Kit.Solid(Kit.Cylinder(podium, "Stage", Vector3.Zero, 1.6f, 0.18f, Color.Hex("#c77dff")));
        Dummy(podium, new Vector3(-0.35f, 0.18f, 0f), Clothes[0], Clothes[4]);
        Dummy(podium, new Vector3(0.38f, 0.18f, 0.05f), Clothes[1], Clothes[5]);
        k.Shadow(podium, Vector3.Zero, 0.9f, 0.22f);
        var mirror = Kit.Group(k.Layout, "Mirror", center + new Vector3(-size * 0.42f, 0f, size * 0.1f), Rotations.Yaw(90f));
        Kit.Box(mirror, "Frame", Vector3.Zero, new Vector3(0.7f, 1.7f, 0.08f), Palette.Wood);
        // The glass stands 0.015 proud of the frame's face, so the two surfaces don't coincide and
        // flicker.
        Kit.Box(mirror, "Glass", new Vector3(0f, 0.08f, -0.045f), new Vector3(0.56f, 1.52f, 0.02f), Color.Hex("#d9f1ff"));
    }

    private static void Dummy(SceneObject parent, Vector3 at, Color top, Color bottom)
    {
        // Part heights count from the group's origin, so the caller passes the podium's top, 0.18,
        // as the standing height.
        var dummy = Kit.Group(parent, "Mannequin", at);
        Kit.Cylinder(dummy, "Stand", Vector3.Zero, 0.06f, 0.5f, Palette.SteelDark);
        Kit.Shape(dummy, "Legs", PrimitiveShape.Capsule, new Vector3(0f, 0.62f, 0f), new Vector3(0.3f, 0.22f, 0.22f), bottom);
        Kit.Shape(dummy, "Torso", PrimitiveShape.Capsule, new Vector3(0f, 1.02f, 0f), new Vector3(0.38f, 0.24f, 0.26f), top);
        Kit.Ball(dummy, "Head", new Vector3(0f, 1.42f, 0f), 0.26f, Mannequin);
    }
}
