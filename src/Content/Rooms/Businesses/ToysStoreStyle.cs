/*
 * Describes the toy shop as data plus two callbacks. Style holds the colours and staff look and
 * passes on Unit, which fills a shelf unit, and Corner, which builds the teddy bear and a small
 * stack of blocks. There is no Build method here, so the shop is made by whatever layout code
 * reads Style and calls the two delegates. Both draw on the Boxes palette.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>The toy shop: cream shelves of rainbow toy boxes and balls, and a big teddy bear by the door.</summary>
public static class ToysStoreStyle
{
    /// <summary>
    /// Corner reads entries 0, 1 and 3 directly, so keep at least four colours; the balls in Unit
    /// wrap round whatever length there is.
    /// </summary>
    private static readonly Color[] Boxes = [Color.Hex("#ff6b6b"), Color.Hex("#ffd93d"), Color.Hex("#6bcB77"), Color.Hex("#4d96ff"), Color.Hex("#c77dff")];
    private static readonly Color Bear = Color.Hex("#c8864a");
    private static readonly Color BearLight = Color.Hex("#f1c48f");

    public static readonly ShopStyle Style = new()
    {
        Type = RoomContentType.ToysStore,
        Title = "TOYS",
        Accent = Color.Hex("#ff6b6b"),
        Frame = Color.Hex("#fff3e0"),
        Rug = Color.Hex("#bfe3ff"),
        Staff = new HumanoidLook { Shirt = Color.Hex("#ff6b6b"), Trousers = Color.Hex("#3b4a6b"), HairStyle = HairStyle.Cap, Cap = Color.Hex("#ffd93d"), Scale = 1.15f },
        UnitSpot = SpotKinds.Shelf,
        Unit = Unit,
        Corner = Corner,
    };

    private static void Unit(ShopFloor k, SceneObject group, float length, bool doubleSided)
    {
        var depth = doubleSided ? SmallShopLayout.IslandDepth : SmallShopLayout.WallUnitDepth;
        Furniture.Shelving(k, group, "Shelving", Vector3.Zero, 0f, length, depth, 2, 1.1f, Color.Hex("#fff3e0"), (parent, at, len, level) =>
        {
            // This level carries balls instead of boxes and returns early, so Row does not fill it
            // a second time.
            if (level == 2)
            {
                // Whole balls only, spread over the full length: a len of 3 gives 7 balls about
                // 0.43 apart, which leaves a gap between balls 0.3 wide. The colour index starts
                // two further on and wraps, so ball 0 takes Boxes[2] and ball 3 takes Boxes[0].
                var count = (int)(len / 0.42f);
                for (var i = 0; i < count; i++)
                    Kit.Ball(parent, "Ball", at + new Vector3(-len * 0.5f + (i + 0.5f) * len / count, 0.15f, 0f), 0.3f, Boxes[(i + 2) % Boxes.Length]);
                return;
            }

            Furniture.Row(parent, at, len, (int)(len / 0.36f), new Vector3(0.28f, 0.3f, 0.22f), Boxes, level * 2);
        }, doubleSided);
    }

    private static void Corner(ShopFloor k, Vector3 center, float size)
    {
        // The bear is modelled facing its own +Z, where belly, snout and eyes sit; the turn of 200
        // degrees points it mostly towards -Z, 20 degrees off straight. Parts added to this group
        // turn with it.
        var bear = Kit.Group(k.Layout, "TeddyBear", center + new Vector3(0.2f, 0f, 0.2f), Rotations.Yaw(200f));
        // Only the podium is passed to Kit.Solid; the balls above it are not.
        Kit.Solid(Kit.Cylinder(bear, "Podium", Vector3.Zero, 1.3f, 0.2f, Color.Hex("#ffd93d")));
        Kit.Ball(bear, "Body", new Vector3(0f, 0.72f, 0f), 0.9f, Bear);
        // Smaller but set forward, so it shows through the body: its front reaches z 0.55 against
        // 0.45 for the body. The snout stands out from the head in the same way.
        Kit.Ball(bear, "Belly", new Vector3(0f, 0.68f, 0.3f), 0.5f, BearLight);
        Kit.Ball(bear, "Head", new Vector3(0f, 1.38f, 0.05f), 0.66f, Bear);
        Kit.Ball(bear, "Snout", new Vector3(0f, 1.32f, 0.33f), 0.26f, BearLight);
        // Mirrors each paired part across the middle by flipping the sign of x.
        foreach (var side in new[] { -1f, 1f })
        {
            Kit.Ball(bear, "Ear", new Vector3(side * 0.26f, 1.66f, 0f), 0.24f, Bear);
            Kit.Ball(bear, "Paw", new Vector3(side * 0.48f, 0.8f, 0.12f), 0.3f, Bear);
            Kit.Ball(bear, "Foot", new Vector3(side * 0.24f, 0.34f, 0.3f), 0.32f, BearLight);
            Kit.Ball(bear, "Eye", new Vector3(side * 0.11f, 1.46f, 0.3f), 0.07f, Color.Hex("#2b2b33"));
        }

        k.Shadow(bear, Vector3.Zero, 0.8f, 0.25f);
        // Parented to the layout, not the bear, so the blocks keep clear of its rotation.
        var blocks = Kit.Group(k.Layout, "Blocks", center + new Vector3(-size * 0.3f, 0f, -size * 0.3f));
        Kit.Box(blocks, "Block", Vector3.Zero, new Vector3(0.3f), Boxes[0], Rotations.Yaw(10f));
        Kit.Box(blocks, "Block", new Vector3(0.34f, 0f, 0.05f), new Vector3(0.3f), Boxes[3], Rotations.Yaw(-8f));
        // Rests at the height of one block (0.3) across the gap between the lower two, whose
        // centres are at x 0 and 0.34.
        Kit.Box(blocks, "Block", new Vector3(0.16f, 0.3f, 0.02f), new Vector3(0.3f), Boxes[1], Rotations.Yaw(22f));
    }
}
