using Mall.Engine;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// The templates of every business for every room shape it fits. Every walled side room takes
/// each shop, the game room and the restaurant; the large room takes the supermarket, the game
/// room and the restaurant; each kiosk fits every stall. So every room of the mall can host
/// several kinds, and the room's price list chooses among them.
/// </summary>
public static class BusinessTemplates
{
    private static readonly RoomFormFactor[] SideRooms =
        [RoomFormFactor.LeftCorner, RoomFormFactor.RightCorner, RoomFormFactor.TwoDoors, RoomFormFactor.MediumLeft, RoomFormFactor.MediumRight];

    /// <summary>Which room shapes each business kind fits.</summary>
    public static readonly IReadOnlyDictionary<RoomContentType, RoomFormFactor[]> Fits = new Dictionary<RoomContentType, RoomFormFactor[]>
    {
        [RoomContentType.ToysStore] = SideRooms,
        [RoomContentType.FashionShop] = SideRooms,
        [RoomContentType.Abibas] = SideRooms,
        [RoomContentType.Lego] = SideRooms,
        [RoomContentType.GameRoom] = [.. SideRooms, RoomFormFactor.Large],
        [RoomContentType.Cfc] = [.. SideRooms, RoomFormFactor.Large],
        [RoomContentType.Supermarket] = [RoomFormFactor.Large],
        [RoomContentType.Coffee] = [RoomFormFactor.Stall],
        [RoomContentType.IceCream] = [RoomFormFactor.Stall],
        [RoomContentType.Balloons] = [RoomFormFactor.Stall],
        [RoomContentType.Candies] = [RoomFormFactor.Stall],
    };

    /// <summary>Every business template, kind by kind, named as the content data lists them.</summary>
    public static IReadOnlyList<RoomContentStampel> All { get; } = BuildAll();

    /// <summary>Adds every business template to the world's room-content templates.</summary>
    public static void Register(World world)
    {
        var library = RoomContentStampels.Of(world);
        foreach (var stampel in All) library.Register(stampel);
    }

    private static RoomContentStampel[] BuildAll() =>
        [.. Fits.SelectMany(fit => fit.Value.Select(formFactor => new RoomContentStampel(Template(fit.Key, formFactor), formFactor, fit.Key)))];

    private static Prefab Template(RoomContentType type, RoomFormFactor formFactor)
    {
        var frame = ShopFrame.For(formFactor);
        var furnish = Furnishing(type, formFactor);
        return new Prefab(RoomContentStampels.NameOf(type, formFactor), scene =>
        {
            var root = Kit.Root(scene, type.ToString());
            var layout = Kit.Group(root, "Layout", rotation: Rotations.Yaw(frame.Yaw));
            furnish(new ShopFloor(layout, frame));
            BusinessParts.Content(root, type, formFactor);
            return root;
        });
    }

    private static Action<ShopFloor> Furnishing(RoomContentType type, RoomFormFactor formFactor) => type switch
    {
        RoomContentType.ToysStore => k => SmallShopLayout.Build(k, ToysStoreStyle.Style),
        RoomContentType.FashionShop => k => SmallShopLayout.Build(k, FashionShopStyle.Style),
        RoomContentType.Abibas => k => SmallShopLayout.Build(k, AbibasStyle.Style),
        RoomContentType.Lego => k => SmallShopLayout.Build(k, LegoStyle.Style),
        RoomContentType.GameRoom when formFactor == RoomFormFactor.Large => GameRoomLargeLayout.Build,
        RoomContentType.GameRoom => k => SmallShopLayout.Build(k, GameRoomStyle.Style),
        RoomContentType.Cfc => CfcLayout.Build,
        RoomContentType.Supermarket => SupermarketStyle.Build,
        RoomContentType.Coffee => k => StallLayout.Build(k, StallStyles.Coffee),
        RoomContentType.IceCream => k => StallLayout.Build(k, StallStyles.IceCream),
        RoomContentType.Balloons => k => StallLayout.Build(k, StallStyles.Balloons),
        RoomContentType.Candies => k => StallLayout.Build(k, StallStyles.Candies),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a business kind."),
    };
}
