using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Markers;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// The fried-chicken restaurant: a counter across the back with the kitchen behind it (fryers,
/// drinks, the menu board), the tray shelf at its open end, and round tables with two chairs
/// each in the dining room; the first table comes with the restaurant, the others are bought.
/// The kitchen is entered past the counter's right end, where the cashier's spot lies.
/// </summary>
public static class CfcLayout
{
    public static readonly Color Red = Color.Hex("#e8412c");
    public static readonly Color Cream = Color.Hex("#fff4e0");
    private static readonly Color Chicken = Color.Hex("#d98b2b");
    private static readonly Color TableTop = Color.Hex("#fff8ee");

    public static readonly HumanoidLook Staff = new() { Shirt = Red, Trousers = Color.Hex("#3b2f2f"), HairStyle = HairStyle.Cap, Cap = Cream, Scale = 1.15f };

    /// <summary>
    /// The tables of a side room (the first is free) with their spots in the walk between them,
    /// two metres apart so that neighbouring spots' labels stay clear; a large room takes six.
    /// </summary>
    private static readonly (Vector2 Table, Vector2 Spot)[] SideTables =
    [
        (new(-2.6f, -0.4f), default),
        (new(2.6f, -0.4f), new(1.0f, -0.4f)),
        (new(-2.6f, -2.9f), new(-1.0f, -2.9f)),
        (new(2.6f, -2.9f), new(1.0f, -2.9f)),
    ];

    private static readonly (Vector2 Table, Vector2 Spot) SideDoorTable = (new(-2.6f, 1.35f), new(-0.85f, 1.0f));

    private static readonly (Vector2 Table, Vector2 Spot)[] LargeTables =
    [
        (new(-5.0f, -0.5f), default),
        (new(5.0f, -0.5f), new(3.2f, -0.5f)),
        (new(-9.0f, -0.5f), new(-9.0f, 1.2f)),
        (new(9.0f, -0.5f), new(9.0f, 1.2f)),
        (new(-7.0f, -3.4f), new(-7.0f, -1.75f)),
        (new(7.0f, -3.4f), new(7.0f, -1.75f)),
    ];

    public static void Build(ShopFloor k)
    {
        var large = k.Frame.FormFactor == RoomFormFactor.Large;
        var hw = k.HalfWidth;
        var hd = k.HalfDepth;
        var layout = k.Layout;

        // The counter reaches the left wall in a side room; the kitchen opens past its right end.
        var (counterLeft, counterRight) = large ? (-4.5f, 4.5f) : (-hw, 1.6f);
        var counterZ = hd - 1.75f;
        var counter = Kit.Group(layout, "Counter", new Vector3((counterLeft + counterRight) * 0.5f, 0f, counterZ));
        var length = counterRight - counterLeft;
        Kit.Solid(Kit.Box(counter, "Body", Vector3.Zero, new Vector3(length, 0.9f, 0.7f), Cream));
        Kit.Box(counter, "Stripe", new Vector3(0f, 0.3f, -0.355f), new Vector3(length, 0.24f, 0.02f), Red);
        Kit.Box(counter, "Top", new Vector3(0f, 0.9f, 0f), new Vector3(length + 0.06f, 0.06f, 0.76f), Red * 0.95f);
        Kit.Box(counter, "Till", new Vector3(-length * 0.5f + 1.4f, 0.96f, 0.05f), new Vector3(0.36f, 0.3f, 0.3f), Palette.SteelDark);
        Bucket(counter, new Vector3(-length * 0.5f + 0.6f, 0.96f, 0f), 0.34f);
        k.Shadow(counter, Vector3.Zero, length * 0.5f, 0.2f);

        var trays = Kit.Group(layout, "TrayShelf", new Vector3(counterRight - 0.55f, 0.96f, counterZ));
        trays.AddComponent(new TraySource { Size = new Vector3(0.5f, 0.13f, 0.36f) });
        for (var i = 0; i < 3; i++)
            Kit.Box(trays, "Tray", new Vector3(0f, i * 0.05f, 0f), new Vector3(0.5f, 0.03f, 0.36f), Red * (1f - i * 0.06f));

        Kitchen(k, counterLeft, counterRight, hd);
        Furniture.Sign(k, "CFC", Red, Color.White, 2.2f);

        // Guests queue along the counter's front towards the cashier, who serves from behind it.
        var queueZ = counterZ - 0.7f;
        var queue = Kit.Queue(layout, "CashQueue", new Vector3(counterLeft + 1.4f + (large ? 4.6f : 3.75f), 0f, queueZ), new Vector3(counterLeft + 1.4f, 0f, queueZ));
        Kit.CashDesk(layout, new Vector3(counterLeft + 1.4f, 0f, hd - 1.0f), Rotations.Yaw(180f), queue);
        k.Purchasable("cashier", new Vector3(counterLeft + 1.4f, 0f, hd - 0.75f), 180f,
            o => k.Staff(o, "Person", Vector3.Zero, 0f, Staff), new Vector3(counterRight + 1.15f, 0f, hd - 0.75f), SpotKinds.Cashier);
        // The waiter waits by the kitchen's way in, clear of the tables and of the cashier's spot.
        var waiter = large ? new Vector3(counterRight + 1.5f, 0f, counterZ - 1.05f) : new Vector3(counterRight + 1.7f, 0f, counterZ - 1.2f);
        var waiterSpot = large ? waiter + new Vector3(1.6f, 0f, 0f) : new Vector3(1.5f, 0f, counterZ - 1.4f);
        k.Purchasable("helper", waiter, 180f, o => Waiter(k, o), waiterSpot, SpotKinds.Waiter);

        var tables = large ? LargeTables : SideTables;
        for (var i = 0; i < tables.Length; i++)
        {
            // A second door in the right wall needs the way in front of it clear.
            var (table, spot) = i == 1 && k.Frame.SideDoor ? SideDoorTable : tables[i];
            var at = new Vector3(table.X, 0f, table.Y);
            if (i == 0) Furniture.Table(k, layout, at, 0f, TableTop, Red);
            else k.Purchasable($"table_{i + 1}", at, 0f, o => Furniture.Table(k, o, Vector3.Zero, 0f, TableTop, Red), new Vector3(spot.X, 0f, spot.Y), SpotKinds.Table);
        }

        // Checked floor tiles under the dining room.
        var tiles = large ? 7 : 3;
        for (var i = -tiles; i <= tiles; i += 2)
            k.Rug(layout, "Tile", new Vector3(i * 0.9f, 0f, -hd + 2.4f), new Vector2(0.9f, 3.6f), Red.WithAlpha(0.18f));
        Furniture.Plant(k, layout, new Vector3(-k.Frame.DoorHalfWidth - 0.45f, 0f, -hd + 0.45f), 0.9f);
        Furniture.Plant(k, layout, new Vector3(k.Frame.DoorHalfWidth + 0.45f, 0f, -hd + 0.45f), 0.9f);
    }

    private static void Kitchen(ShopFloor k, float left, float right, float hd)
    {
        var kitchen = Kit.Group(k.Layout, "Kitchen", new Vector3(left, 0f, hd - 0.3f));
        for (var i = 0; i < 2; i++)
        {
            var fryer = new Vector3(0.55f + i * 0.75f, 0f, 0f);
            Kit.Solid(Kit.Box(kitchen, "Fryer", fryer, new Vector3(0.65f, 0.9f, 0.5f), Palette.Steel));
            Kit.Box(kitchen, "Oil", fryer + new Vector3(0f, 0.9f, 0f), new Vector3(0.5f, 0.02f, 0.36f), Chicken);
        }

        var drinks = new Vector3(right - left - 0.6f, 0f, 0f);
        Kit.Solid(Kit.Box(kitchen, "Drinks", drinks, new Vector3(0.7f, 1.3f, 0.45f), Red));
        Kit.Box(kitchen, "Front", drinks + new Vector3(0f, 0.55f, -0.23f), new Vector3(0.5f, 0.5f, 0.02f), Palette.ScreenGlow);
        var board = Kit.Group(k.Layout, "MenuBoard", new Vector3((left + right) * 0.5f - 0.6f, 0f, hd - 0.04f));
        Kit.Box(board, "Board", new Vector3(0f, 1.3f, 0f), new Vector3(2.2f, 0.6f, 0.06f), Color.Hex("#3b2f2f"));
        for (var i = 0; i < 3; i++)
        {
            Bucket(board, new Vector3(-0.7f + i * 0.7f, 1.4f, -0.12f), 0.22f);
            Kit.Box(board, "Price", new Vector3(-0.7f + i * 0.7f, 1.36f, -0.04f), new Vector3(0.4f, 0.05f, 0.02f), Cream);
        }
    }

    /// <summary>A bucket of chicken: a red-and-white tub heaped with pieces.</summary>
    public static void Bucket(SceneObject parent, Vector3 at, float size)
    {
        var bucket = Kit.Group(parent, "Bucket", at);
        bucket.Transform.LocalScale = new Vector3(size);
        Kit.Cylinder(bucket, "Tub", Vector3.Zero, 0.9f, 1f, Cream);
        Kit.Cylinder(bucket, "Band", new Vector3(0f, 0.35f, 0f), 0.92f, 0.35f, Red);
        Kit.Ball(bucket, "Chicken", new Vector3(0f, 1.05f, 0f), 0.7f, Chicken);
    }

    private static void Waiter(ShopFloor k, SceneObject o)
    {
        k.Staff(o, "Person", Vector3.Zero, 0f, Staff);
        Kit.Box(o, "Tray", new Vector3(0.28f, 0.82f, 0.2f), new Vector3(0.4f, 0.03f, 0.3f), Red);
    }
}
