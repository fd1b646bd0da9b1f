using Mall.Content.Items;
using Mall.Engine.Graphs;
using Mall.Game.AI;
using Mall.Game.AI.Supermarket;
using Mall.Game.Characters;
using Mall.Game.Rooms;

namespace Mall.Content.Characters.Guests;

/// <summary>The visits of the guest graph, one branch per kind of business.</summary>
public static partial class GuestGraph
{
    /// <summary>
    /// A wander over a few points, the guest looking at each: "In" and "Done" of the returned node
    /// start and end it, its "POIs" and "TargetPoi" are the caller's. A point the guest can't walk
    /// to ends its step as an arrival does (the move reports either way), so the wander always ends.
    /// </summary>
    public static NodeHandle Wander(GraphBuilder g, string name)
    {
        var wander = g.Add<RandomPOIState>(name);
        var toPoint = g.Add<MoveToAIPOI>(name + "Move");
        var pointLook = g.Add<ShelfLooking>(name + "Look");
        g.Connect(wander, "Move To Next", toPoint, "In");
        g.Connect(wander, "Current", toPoint, "POI");
        g.Connect(toPoint, "Done", pointLook, "In");
        g.Connect(wander, "Current", pointLook, "POI");
        g.Connect(pointLook, "Done", wander, "Step Done");
        return wander;
    }

    /// <summary>A small store: the booked shelf, a look and a product, a look round the shop, the cash-desk queue, paying with the goods packed into a bag.</summary>
    private static void ShopBranch(GraphBuilder g, NodeHandle enter, NodeHandle look, NodeHandle visitEnd)
    {
        var shop = g.Add<ShopVisit>();
        var toShelf = g.Add<MoveToAIPOI>("ToShelf");
        var shelfLook = g.Add<ShelfLooking>();
        var take = g.Add<TakeProduct>();
        var wander = Wander(g, "ShopWander");
        var (cashQueue, pay) = Checkout(g, shop, "CashQueue", "ShopPay", HandType.LeftHand);

        foreach (var type in Enum.GetValues<RoomContentType>().Where(IsShop)) g.Connect(enter, type.ToString(), shop, "In");
        g.Connect(look, "Room", shop, "Room");
        g.Connect(shop, "Out", toShelf, "In");
        g.Connect(shop, "Shelf Point", toShelf, "POI");
        g.Connect(toShelf, "Done", shelfLook, "In");
        g.Connect(shop, "Shelf Point", shelfLook, "POI");
        g.Connect(shelfLook, "Done", take, "In");
        g.Connect(shop, "Provider", take, "Items Provider");
        g.Connect(take, "Done", wander, "In");
        g.Connect(shop, "Wander Points", wander, "POIs");
        g.Connect(shop, "Shelf Point", wander, "TargetPoi");
        g.Connect(wander, "Done", cashQueue, "In");
        g.Connect(pay, "Done", visitEnd, "In");
    }

    /// <summary>A stall: the nearest free seat, served there, paying; its goods go into the right hand.</summary>
    private static void StallBranch(GraphBuilder g, NodeHandle enter, NodeHandle look, NodeHandle visitEnd)
    {
        var stall = g.Add<StallVisit>();
        var toSeat = g.Add<MoveToAIPOI>("ToSeat");
        var pay = g.Add(() => new PayAndTakeBag { holdingHand = HandType.RightHand }, "StallPay");

        foreach (var type in Enum.GetValues<RoomContentType>().Where(IsStall)) g.Connect(enter, type.ToString(), stall, "In");
        g.Connect(look, "Room", stall, "Room");
        g.Connect(stall, "Seated", toSeat, "In");
        g.Connect(stall, "Seat", toSeat, "POI");
        g.Connect(stall, "No Seat", visitEnd, "In");
        g.Connect(toSeat, "Done", pay, "In");
        g.Connect(stall, "Goods", pay, "Bags Spawner");
        g.Connect(stall, "Cash Pile", pay, "CashPile");
        g.Connect(pay, "Done", visitEnd, "In");
    }

    /// <summary>
    /// The supermarket: a cart from the door, the booked route point by point (a look and a
    /// product into the cart at each shelf), the checkout with the shortest queue, paying with
    /// the cart's goods packed into a bag, and the cart left behind.
    /// </summary>
    private static void MarketBranch(GraphBuilder g, NodeHandle enter, NodeHandle look, NodeHandle visitEnd)
    {
        var market = g.Add<MarketVisit>();
        var toCarts = g.Add<MoveToAIPOI>("ToCarts");
        var takeCart = g.Add(() => new TakeMarketCart { cartStampel = CartTemplate.Prefab });
        var push = g.Add<ToggleCartNavMeshAgent>();
        var current = g.Add<GetMarketPathCurrentPoi>();
        var toPoint = g.Add<MoveToAIPOI>("ToRoutePoint");
        var shelfLook = g.Add<ShelfLooking>("MarketShelfLooking");
        var take = g.Add<TakeProduct>("MarketTakeProduct");
        var (cashQueue, pay) = Checkout(g, market, "CheckoutQueue", "MarketPay", HandType.MiddlePosition);
        var dropCart = g.Add<RemoveMarketCart>();

        g.Connect(enter, nameof(RoomContentType.Supermarket), market, "In");
        g.Connect(look, "Room", market, "Room");
        g.Connect(market, "Out", toCarts, "In");
        g.Connect(market, "Cart Entrance", toCarts, "POI");
        g.Connect(toCarts, "Done", takeCart, "In");
        g.Connect(takeCart, "Done", push, "In");
        g.Set(push, "IsOn", true);
        g.Connect(push, "Done", market, "Next");

        g.Connect(market, "Point", current, PortNames.Call);
        g.Connect(market, "Route", current, "a");
        g.Connect(current, PortNames.Call, toPoint, "In");
        g.Connect(current, PortNames.Result, toPoint, "POI");
        g.Connect(toPoint, "Done", market, "Reached");
        g.Connect(market, "At Shelf", shelfLook, "In");
        g.Connect(current, PortNames.Result, shelfLook, "POI");
        g.Connect(shelfLook, "Done", take, "In");
        g.Connect(market, "Provider", take, "Items Provider");
        g.Connect(take, "Done", market, "Taken");

        g.Connect(market, "Route Done", cashQueue, "In");
        g.Connect(pay, "Done", dropCart, "In");
        g.Connect(dropCart, "Done", visitEnd, "In");
    }

    /// <summary>The restaurant, as far as it stands: the guest walks in; its tables come later.</summary>
    private static void RestaurantBranch(GraphBuilder g, NodeHandle enter, NodeHandle look, NodeHandle visitEnd)
    {
        var walkIn = g.Add<MovingToRoom>("IntoRestaurant");
        g.Connect(enter, nameof(RoomContentType.Cfc), walkIn, "In");
        g.Connect(look, "Room", walkIn, "Destination");
        g.Connect(walkIn, "Reached", visitEnd, "In");
    }

    /// <summary>
    /// A cash-desk queue and paying at its head, with the goods of <paramref name="hand"/> packed
    /// into a bag: <paramref name="visit"/> names the queue ("Cash Queue"), the bags ("Bags") and
    /// the pile ("Cash Pile"); the caller leads into the queue's "In" and on from the pay's "Done".
    /// </summary>
    private static (NodeHandle Queue, NodeHandle Pay) Checkout(GraphBuilder g, NodeHandle visit, string queueName, string payName, HandType hand)
    {
        var queue = g.Add<MoveToQueue>(queueName);
        var pay = g.Add(() => new PayAndTakeBag { holdingHand = hand }, payName);
        g.Connect(visit, "Cash Queue", queue, "Queue");
        g.Connect(queue, "First Pos Reached", pay, "In");
        g.Connect(visit, "Bags", pay, "Bags Spawner");
        g.Connect(visit, "Cash Pile", pay, "CashPile");
        g.Connect(pay, "Done", queue, "Remove From Queue");
        return (queue, pay);
    }
}
