using Mall.Engine;

namespace Mall.Game;

/// <summary>
/// Every tag and layer the game's scenes use, besides the engine's own. The world knows only
/// these, so content and game code name them through the constants here and a misspelt name fails
/// where it is used instead of matching nothing.
/// </summary>
public static class TagsAndLayers
{
    public const string PickupTag = "Pickup";
    public const string PileTag = "Pile";
    public const string ItemsReceiverTag = "ItemsReceiver";
    public const string CashboxTag = "Cashbox";
    public const string BuyRectTag = "BuyRect";
    public const string MiniGameTag = "MiniGame";
    public const string GarbageTag = "Garbage";
    public const string CockroachTag = "Cockroach";
    public const string VacuumPickupTag = "VacuumPickup";
    public const string ServiceTag = "Service";
    public const string RoomTag = "Room";

    /// <summary>Objects of a freshly built content that grow in one by one when a room opens.</summary>
    public const string AnimateTag = "Animate";

    /// <summary>The hero's body.</summary>
    public const string PlayerLayer = "Player";

    /// <summary>Whatever the vacuum cleaner can suck up.</summary>
    public const string DirtLayer = "Dirt";

    public static IReadOnlyList<string> Tags { get; } =
    [
        PickupTag, PileTag, ItemsReceiverTag, CashboxTag, BuyRectTag, MiniGameTag, GarbageTag,
        CockroachTag, VacuumPickupTag, ServiceTag, RoomTag, AnimateTag,
    ];

    public static IReadOnlyList<string> Layers { get; } = [PlayerLayer, DirtLayer];

    /// <summary>Declares the game's tags and layers to a world being made for it, before anything is built in it.</summary>
    public static void DeclareIn(World world)
    {
        world.Tags.Declare(Tags);
        world.Layers.Declare(Layers);
    }
}
