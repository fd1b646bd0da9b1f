/*
 * Fits out the supermarket on top of the general large-shop layout. Build lets LargeShopLayout lay
 * out the room from Style, then adds what the layout does not cover: a second checkout that has to
 * be bought, the marks for the cart lanes and the cart entrance, and the bread shelf. Style also
 * carries Unit and Corner as delegates, so the layout code can have a shelf unit filled or the
 * corner by the door dressed without knowing this shop. Colours and lane positions are shared
 * static data and nothing changes them after start-up.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Content.Items;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.AI.AIInteractable;
using Mall.Game.AI.Supermarket;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// The supermarket: the large shop with white grocery aisles, a second checkout to buy beside
/// the first, a bread shelf along the left wall, and carts and fruit crates by the door.
/// </summary>
public static class SupermarketStyle
{
    /// <summary>
    /// Must stay above Style: static fields are initialised in the order they are written, and
    /// Style reads this one for its accent and the staff shirt.
    /// </summary>
    private static readonly Color Green = Color.Hex("#2fb36b");
    private static readonly Color[] Groceries = [Color.Hex("#ff7f50"), Color.Hex("#ffd23f"), Color.Hex("#6cc56c"), Color.Hex("#58a6ff"), Color.Hex("#ff5c8a"), Color.Hex("#f4f1e8")];
    /// <summary>
    /// Corner picks one entry per crate by index, so this needs at least as many colours as there
    /// are crates (three).
    /// </summary>
    private static readonly Color[] Produce = [Color.Hex("#e84f4f"), Color.Hex("#ffb627"), Color.Hex("#7bc950")];

    public const string CartEntranceName = "CartEntrance";

    /// <summary>The lanes guests push their carts along, across the room: beside each wall, between the aisles and the central walk.</summary>
    private static readonly float[] LaneX = [-10f, -5.5f, 0f, 5.5f, 10f];

    /// <summary>Where the lanes end: short of the aisles at the front, and the walk along the back shelf.</summary>
    private static readonly float[] LaneEndZ = [-1.1f, 4.35f];

    /// <summary>
    /// Unit and Corner on the left are members of ShopStyle, on the right the private methods
    /// below.
    /// </summary>
    public static readonly ShopStyle Style = new()
    {
        Type = RoomContentType.Supermarket,
        Title = "SUPERMARKET",
        Accent = Green,
        Frame = Color.Hex("#f7f9fc"),
        Rug = Color.Hex("#e4f5e9"),
        Staff = new HumanoidLook { Shirt = Green, Trousers = Color.Hex("#3b4a6b"), HairStyle = HairStyle.Cap, Cap = Color.White, Scale = 1.15f },
        UnitSpot = SpotKinds.Shelf,
        Unit = Unit,
        Corner = Corner,
    };

    public static void Build(ShopFloor k)
    {
        // Comes first, so the additions below join a finished layout; they share its DeskX, DeskZ
        // and AisleZ and move along when those change.
        LargeShopLayout.Build(k, Style);
        var second = new Vector3(LargeShopLayout.DeskX - 3.6f, 0f, LargeShopLayout.DeskZ);
        // The callback places its parts relative to o, while the purchase spot is given in the
        // same space as second, hence the repeated sum there. The spot lies at x -0.85, the
        // cashier's side of the desk, clear of the queue at +0.85.
        k.Purchasable("checkout_2", second, 0f, o =>
        {
            Furniture.CashDesk(k, o, Vector3.Zero, -90f, 1.8f, Green);
            Kit.CashDesk(o, new Vector3(-0.85f, 0f, 0f), Rotations.Yaw(90f), Kit.Queue(o, "CashQueue", new Vector3(0.85f, 0f, 2.6f), new Vector3(0.85f, 0f, 0f)));
            k.Staff(o, "Cashier", new Vector3(-0.85f, 0f, 0f), 90f, Style.Staff);
        }, second + new Vector3(-0.85f, 0f, 1.9f), SpotKinds.Checkout);

        // Five lanes with two ends each give ten marks, each with its own Column. The positions
        // are fixed numbers, unlike the bread shelf, which follows HalfWidth.
        foreach (var x in LaneX)
            foreach (var z in LaneEndZ) Kit.Mark(k.Layout, "AisleEnd", new Vector3(x, 0f, z), new Column());
        // Facing the carts lined up by the door.
        Kit.Mark(k.Layout, CartEntranceName, new Vector3(5.6f, 0f, -3.9f), new PointOfInterest(), Rotations.Yaw(90f));

        var bread = Kit.Group(k.Layout, "BreadShelf", new Vector3(-k.HalfWidth + 0.4f, 0f, LargeShopLayout.AisleZ), Rotations.Yaw(-90f));
        Furniture.Shelving(k, bread, "Shelving", Vector3.Zero, 0f, 3.6f, 0.6f, 2, 1.1f, Palette.Wood, (parent, at, len, level) =>
        {
            // Rounds down to whole loaves, then spreads them evenly: a len of 3.6 gives 11 loaves
            // about 0.327 apart, the first centred at -1.64. A len below 0.32 gives none, and the
            // loop with its division by count is skipped.
            var count = (int)(len / 0.32f);
            for (var i = 0; i < count; i++)
                Kit.Shape(parent, "Loaf", PrimitiveShape.Capsule, at + new Vector3(-len * 0.5f + (i + 0.5f) * len / count, 0.1f, 0f), new Vector3(0.24f, 0.1f, 0.16f), Color.Hex("#d9a05b"));
        });
    }

    private static void Unit(ShopFloor k, SceneObject group, float length, bool doubleSided)
    {
        var depth = doubleSided ? LargeShopLayout.AisleDepth : SmallShopLayout.WallUnitDepth;
        Furniture.Shelving(k, group, "Shelving", Vector3.Zero, 0f, length, depth, 2, 1.1f, Color.Hex("#f7f9fc"), (parent, at, len, level) =>
            Furniture.Row(parent, at, len, (int)(len / 0.4f), new Vector3(0.32f, 0.26f, 0.22f), Groceries, level), doubleSided);
    }

    private static void Corner(ShopFloor k, Vector3 center, float size)
    {
        var carts = Kit.Group(k.Layout, "Carts", center + new Vector3(-size * 0.25f, 0f, -size * 0.1f));
        for (var i = 0; i < 3; i++) CartTemplate.Build(Kit.Group(carts, "Cart", new Vector3(0f, 0f, i * 0.32f)));
        for (var i = 0; i < 3; i++)
        {
            var crate = Kit.Group(k.Layout, "Crate", center + new Vector3(size * 0.2f + (i - 1) * 0.7f, 0f, size * 0.3f));
            Kit.Solid(Kit.Box(crate, "Crate", Vector3.Zero, new Vector3(0.6f, 0.5f, 0.5f), Palette.Wood));
            // Lays a two by two grid: j % 2 picks the column and the whole-number division j / 2
            // the row, so j = 3 lands at x 0.15, z 0.1. Writing 2f here would break the rows.
            for (var j = 0; j < 4; j++)
                Kit.Ball(crate, "Fruit", new Vector3(-0.15f + (j % 2) * 0.3f, 0.56f, -0.1f + j / 2 * 0.2f), 0.2f, Produce[i]);
        }
    }
}
