using System.Numerics;
using Mall.Engine.Animation;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>The toy shop: cream shelves of rainbow toy boxes and balls, and a big teddy bear by the door.</summary>
public static class ToysStoreStyle
{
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

    private static void Unit(ShopKit k, SceneObject group, float length, bool doubleSided)
    {
        var depth = doubleSided ? SmallShopLayout.IslandDepth : SmallShopLayout.WallUnitDepth;
        Furniture.Shelving(k, group, "Shelving", Vector3.Zero, 0f, length, depth, 2, 1.1f, Color.Hex("#fff3e0"), (parent, at, len, level) =>
        {
            if (level == 2)
            {
                var count = (int)(len / 0.42f);
                for (var i = 0; i < count; i++)
                    k.Ball(parent, "Ball", at + new Vector3(-len * 0.5f + (i + 0.5f) * len / count, 0.15f, 0f), 0.3f, Boxes[(i + 2) % Boxes.Length]);
                return;
            }

            Furniture.Row(k, parent, at, len, (int)(len / 0.36f), new Vector3(0.28f, 0.3f, 0.22f), Boxes, level * 2);
        }, doubleSided);
    }

    private static void Corner(ShopKit k, Vector3 center, float size)
    {
        var bear = k.Group("TeddyBear", k.Layout, center + new Vector3(0.2f, 0f, 0.2f), 200f);
        k.Solid(k.Cylinder(bear, "Podium", Vector3.Zero, 1.3f, 0.2f, Color.Hex("#ffd93d")));
        k.Ball(bear, "Body", new Vector3(0f, 0.72f, 0f), 0.9f, Bear);
        k.Ball(bear, "Belly", new Vector3(0f, 0.68f, 0.3f), 0.5f, BearLight);
        k.Ball(bear, "Head", new Vector3(0f, 1.38f, 0.05f), 0.66f, Bear);
        k.Ball(bear, "Snout", new Vector3(0f, 1.32f, 0.33f), 0.26f, BearLight);
        foreach (var side in new[] { -1f, 1f })
        {
            k.Ball(bear, "Ear", new Vector3(side * 0.26f, 1.66f, 0f), 0.24f, Bear);
            k.Ball(bear, "Paw", new Vector3(side * 0.48f, 0.8f, 0.12f), 0.3f, Bear);
            k.Ball(bear, "Foot", new Vector3(side * 0.24f, 0.34f, 0.3f), 0.32f, BearLight);
            k.Ball(bear, "Eye", new Vector3(side * 0.11f, 1.46f, 0.3f), 0.07f, Color.Hex("#2b2b33"));
        }

        k.Shadow(bear, Vector3.Zero, 0.8f, 0.25f);
        var blocks = k.Group("Blocks", k.Layout, center + new Vector3(-size * 0.3f, 0f, -size * 0.3f));
        k.Box(blocks, "Block", Vector3.Zero, new Vector3(0.3f), Boxes[0], 10f);
        k.Box(blocks, "Block", new Vector3(0.34f, 0f, 0.05f), new Vector3(0.3f), Boxes[3], -8f);
        k.Box(blocks, "Block", new Vector3(0.16f, 0.3f, 0.02f), new Vector3(0.3f), Boxes[1], 22f);
    }
}
