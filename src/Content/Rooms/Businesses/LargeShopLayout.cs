using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// A shop in the large room: the cash desk left of the wide door with the cashier's lane on its
/// left, a long display along the back wall, four double-sided aisles to buy (two either side of
/// the central walk, the inner pair first) and the stock pallet in the back-right corner where
/// the helper works, its restock spot in front. The style decorates the free front-right corner.
/// </summary>
public static class LargeShopLayout
{
    public const float AisleLength = 4.4f;
    public const float AisleZ = 1.6f;
    public const float DeskX = -5.0f;
    public const float DeskZ = -3.9f;

    /// <summary>How deep the double-sided aisles are.</summary>
    public const float AisleDepth = 1.0f;

    private static readonly float[] AisleX = [-3.5f, 3.5f, -7.5f, 7.5f];

    /// <summary>
    /// The aisles' purchase spots, off the cash queues' lines: the inner pair's beside the walk,
    /// short of the queue's turn, the outer pair's on the cashiers' side of their aisle ends.
    /// </summary>
    private static readonly Vector2[] AisleSpots = [new(-2.6f, -2.3f), new(2.6f, -2.3f), new(-6.6f, -1.2f), new(6.6f, -1.2f)];

    public static void Build(ShopFloor k, ShopStyle style)
    {
        var hw = k.HalfWidth;
        var hd = k.HalfDepth;
        var layout = k.Layout;
        Furniture.Sign(k, style.Title, style.Accent, Color.White, 3.6f);
        k.Rug(layout, "Walk", new Vector3(0f, 0f, -0.6f), new Vector2(4.6f, 9.6f), style.Rug);

        Furniture.CashDesk(k, layout, new Vector3(DeskX, 0f, DeskZ), -90f, 1.8f, style.Accent);
        // The queue comes down the central walk and turns to the desk's side, clear of the aisles.
        var queue = Kit.Queue(layout, "CashQueue", new Vector3(-1.5f, 0f, -1.3f), new Vector3(DeskX + 0.85f, 0f, -1.3f), new Vector3(DeskX + 0.85f, 0f, DeskZ));
        Kit.CashDesk(layout, new Vector3(DeskX - 0.85f, 0f, DeskZ), Rotations.Yaw(90f), queue);
        Cashier(k, style, "cashier", new Vector3(DeskX - 0.85f, 0f, DeskZ));

        var back = Kit.Group(layout, "shelf_1", new Vector3(0f, 0f, hd - SmallShopLayout.WallUnitDepth * 0.5f - 0.05f));
        style.Unit(k, back, 8f, false);
        var units = new List<(Mall.Engine.Scenes.SceneObject, float, float, bool)> { (back, 8f, SmallShopLayout.WallUnitDepth, false) };
        for (var i = 0; i < AisleX.Length; i++)
        {
            var x = AisleX[i];
            var aisle = k.Purchasable($"shelf_{i + 2}", new Vector3(x, 0f, AisleZ), 90f, o => style.Unit(k, o, AisleLength, true), new Vector3(AisleSpots[i].X, 0f, AisleSpots[i].Y), style.UnitSpot);
            units.Add((aisle.SceneObject, AisleLength, AisleDepth, true));
        }

        ShopShelves.Fit(k, style.Type, units, new Vector3(hw - 0.9f, 0f, hd - 2.3f));

        Furniture.StockPallet(k, layout, new Vector3(hw - 1.0f, 0f, hd - 0.9f));
        k.Purchasable("helper", new Vector3(hw - 2.4f, 0f, hd - 0.8f), 90f,
            o => k.Staff(o, "Person", Vector3.Zero, 0f, style.Staff), new Vector3(hw - 2.4f, 0f, hd - 2.3f), SpotKinds.Helper);

        Furniture.Plant(k, layout, new Vector3(-k.Frame.DoorHalfWidth - 0.5f, 0f, -hd + 0.45f));
        Furniture.Plant(k, layout, new Vector3(k.Frame.DoorHalfWidth + 0.5f, 0f, -hd + 0.45f));
        Furniture.Plant(k, layout, new Vector3(-hw + 0.5f, 0f, hd - 0.5f));
        style.Corner(k, new Vector3(7.2f, 0f, -4.0f), 3.0f);
    }

    /// <summary>A cashier who comes with a purchase spot ahead of the desk's end, in the lane.</summary>
    public static void Cashier(ShopFloor k, ShopStyle style, string name, Vector3 at) =>
        k.Purchasable(name, at, 90f, o => k.Staff(o, "Person", Vector3.Zero, 0f, style.Staff), at + new Vector3(0f, 0f, 1.6f), SpotKinds.Cashier);
}
