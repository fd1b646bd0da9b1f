using Mall.Engine.Graphs;
using Mall.Game;
using Mall.Game.AI;
using Mall.Game.Rooms;

namespace Mall.Content.Characters.Guests;

/// <summary>
/// What a guest does: injects its nodes and walks its path's waypoints while it looks for a
/// room worth entering. A business that takes it at once is visited ("Found"); otherwise it
/// joins the room's queue and books from the head ("Found Queue"). After each visit it leaves
/// with full hands, or walks on looking for a business for its free hand; at the path's end it
/// leaves the mall.
/// </summary>
public static partial class GuestGraph
{
    public const string Name = "Guest";

    public static GraphDefinition Create()
    {
        var g = new GraphBuilder(Name);
        var start = g.Add<GraphStart>();
        var inject = g.Add<GraphInjector>();
        var waypoints = g.Add<GuestWaypoints>();
        var path = g.Add<GuestPath>();
        var walk = g.Add<MovingAlongWaypoints>();
        var look = g.Add<LookingForRoom>();
        var enter = g.Add<EnterToRoom>("Enter");
        var queued = g.Add<EnterToRoom>("Queued");
        var roomQueue = g.Add<MoveToQueue>("RoomQueue");
        var book = g.Add<TryBooking>();
        var release = g.Add<ReleaseBooking>();
        var busy = g.Add<IsHandsCompletelyBusy>();
        var leave = g.Add<GoAway>();

        g.Connect(start, PortNames.Out, inject, PortNames.Call);
        g.Connect(inject, PortNames.Call, walk, "In");
        g.Connect(inject, PortNames.Call, look, "In");
        g.Connect(waypoints, "Waypoints", walk, "Waypoints");
        g.Connect(path, "Path", look, "PathMeta");
        g.Connect(walk, "Interrupted", walk, "In");
        g.Connect(walk, "Done", look, "Interrupt");
        g.Connect(walk, "Done", leave, "In");

        g.Connect(look, "Found", enter, "In");
        g.Connect(look, "Room", enter, "Room");
        g.Connect(look, "Found Queue", roomQueue, "In");
        g.Connect(path, "Target Queue", roomQueue, "Queue");
        g.Connect(roomQueue, "First Pos Reached", queued, "In");
        g.Connect(look, "Room", queued, "Room");
        g.Connect(look, "Room", book, "Room");
        g.Connect(book, "Done", roomQueue, "Remove From Queue");
        g.Connect(book, "Done", enter, "In");
        foreach (var type in Enum.GetValues<RoomContentType>())
        {
            var name = type.ToString();
            if (IsVisited(type)) g.Connect(queued, name, book, "In");
            else
            {
                g.Connect(queued, name, roomQueue, "Remove From Queue");
                g.Connect(queued, name, release, "In");
            }
        }

        var visitEnd = release;
        ShopBranch(g, enter, look, visitEnd);
        StallBranch(g, enter, look, visitEnd);
        MarketBranch(g, enter, look, visitEnd);
        RestaurantBranch(g, enter, look, visitEnd);
        foreach (var type in Enum.GetValues<RoomContentType>())
            if (!IsVisited(type)) g.Connect(enter, type.ToString(), release, "In");

        // A visit over: full hands leave, a free hand walks on and looks again.
        g.Connect(release, "Out", busy, "Check");
        g.Connect(busy, "Yes", look, "Interrupt");
        g.Connect(busy, "Yes", leave, "In");
        g.Connect(busy, "No", walk, "In");
        g.Connect(busy, "No", look, "In");
        return g.Build();
    }

    /// <summary>The kinds whose visit this graph plays; the others are released at once.</summary>
    private static bool IsVisited(RoomContentType type) => IsShop(type) || IsStall(type) || type is RoomContentType.Cfc or RoomContentType.Supermarket;

    private static bool IsShop(RoomContentType type) => type is RoomContentType.ToysStore or RoomContentType.FashionShop or RoomContentType.Abibas or RoomContentType.Lego;

    private static bool IsStall(RoomContentType type) => type is RoomContentType.Coffee or RoomContentType.IceCream or RoomContentType.Balloons or RoomContentType.Candies;
}
