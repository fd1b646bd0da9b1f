using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Game.Markers;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// A shop in a walled room: the cash desk by the door on the left with the cashier's lane behind
/// it, the stock pallet in the back-left corner where the helper works, one display unit along
/// the back wall, and two more to buy: an island in the middle and one along the right wall
/// (its back half when that wall has a second door). Shops with goods get shelves on the units
/// and a restock spot by the stock; shoppers look round at spots by the back unit and the corner.
/// </summary>
public static class SmallShopLayout
{
    public const float WallUnitDepth = 0.6f;
    public const float IslandDepth = 0.8f;

    public static void Build(ShopFloor k, ShopStyle style)
    {
        var hw = k.HalfWidth;
        var hd = k.HalfDepth;
        var layout = k.Layout;

        k.Rug(layout, "Rug", new Vector3(0f, 0f, -hd + 2.1f), new Vector2(3.2f, 2.2f), style.Rug);
        Furniture.Sign(k, style.Title, style.Accent, Color.White);

        // The desk runs along the left lane; guests pay on its right, the cashier stands in the lane.
        // The cashier's spot keeps clear of the left wall: in the rooms on the mall's left that wall
        // faces the camera, and the spot and its price must show over it.
        var deskX = -hw + 1.75f;
        var deskZ = -hd + 1.9f;
        Furniture.CashDesk(k, layout, new Vector3(deskX, 0f, deskZ), -90f, 1.8f, style.Accent);
        // Guests queue up the room beside the desk and pay at its right; the server stands in the lane.
        var queue = Kit.Queue(layout, "CashQueue", new Vector3(-0.9f, 0f, 1.3f), new Vector3(deskX + 0.85f, 0f, 1.3f), new Vector3(deskX + 0.85f, 0f, deskZ));
        Kit.CashDesk(layout, new Vector3(-hw + 0.72f, 0f, deskZ), Rotations.Yaw(90f), queue);
        k.Purchasable("cashier", new Vector3(-hw + 0.72f, 0f, deskZ), 90f,
            o => k.Staff(o, "Person", Vector3.Zero, 0f, style.Staff), new Vector3(-hw + 1.6f, 0f, deskZ + 1.75f), SpotKinds.Cashier);

        Furniture.StockPallet(k, layout, new Vector3(-hw + 0.8f, 0f, hd - 0.8f));
        k.Purchasable("helper", new Vector3(-hw + 2.05f, 0f, hd - 0.75f), -90f,
            o => k.Staff(o, "Person", Vector3.Zero, 0f, style.Staff), new Vector3(-hw + 2.05f, 0f, hd - 2.2f), SpotKinds.Helper);

        var backUnit = Kit.Group(layout, "shelf_1", new Vector3(0.9f, 0f, hd - WallUnitDepth * 0.5f - 0.05f));
        style.Unit(k, backUnit, 3.2f, false);

        var island = k.Purchasable("shelf_2", new Vector3(0.6f, 0f, 0f), 0f, o => style.Unit(k, o, 2.4f, true), new Vector3(0.6f, 0f, -1.5f), style.UnitSpot);

        var sideZ = k.Frame.SideDoor ? hd - 1.45f : 0.2f;
        var sideLength = k.Frame.SideDoor ? 2.2f : 3.0f;
        var side = k.Purchasable("shelf_3", new Vector3(hw - WallUnitDepth * 0.5f - 0.05f, 0f, sideZ), 90f, o => style.Unit(k, o, sideLength, false),
            new Vector3(hw - 1.68f, 0f, sideZ), style.UnitSpot);
        ShopShelves.Fit(k, style.Type,
            [(backUnit, 3.2f, WallUnitDepth, false), (island.SceneObject, 2.4f, IslandDepth, true), (side.SceneObject, sideLength, WallUnitDepth, false)],
            new Vector3(-hw + 0.75f, 0f, hd - 2.0f));

        Furniture.Plant(k, layout, new Vector3(-1.95f, 0f, -hd + 0.45f), 0.9f);
        var corner = new Vector3(hw - 1.35f, 0f, -hd + 1.35f);
        style.Corner(k, corner, 2.3f);

        // Where shoppers look round besides the shelves: either end of the back unit, and the corner show.
        Kit.Mark(layout, "BrowseBackLeft", new Vector3(-0.3f, 0f, hd - 1.45f), new BrowseSpot());
        Kit.Mark(layout, "BrowseBackRight", new Vector3(2.1f, 0f, hd - 1.45f), new BrowseSpot());
        Kit.Mark(layout, "BrowseCorner", corner + new Vector3(-1.25f, 0f, 1.25f), new BrowseSpot(), Rotations.Yaw(135f));
    }
}
