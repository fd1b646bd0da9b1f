using Mall.Engine.Graphs;
using Mall.Game;
using Mall.Game.AI;

namespace Mall.Content.Characters.Guests;

/// <summary>
/// What a guest does: injects its nodes, walks its path's waypoints, looks round a few points of
/// interest along the path, queues at an open room nearby (standing a moment at the head, until
/// the service at the head exists), and leaves the mall. Every step fires once per visit.
/// </summary>
public static class GuestGraph
{
    public const string Name = "Guest";

    /// <summary>How long a guest looks at a point of interest.</summary>
    public const float LookSeconds = 1.5f;

    /// <summary>How long a guest stands at the head of a queue before it moves on.</summary>
    public const float HeadSeconds = 2.5f;

    public static GraphDefinition Create()
    {
        var g = new GraphBuilder(Name);
        var start = g.Add<GraphStart>();
        var inject = g.Add<GraphInjector>();
        var waypoints = g.Add<GuestWaypoints>();
        var walk = g.Add<MovingAlongWaypoints>();
        var pois = g.Add<PathPointsOfInterest>();
        var wander = g.Add<RandomPOIState>();
        var approach = g.Add<MoveToAIPOI>();
        var look = g.Add<Linger>("Look");
        var findQueue = g.Add<NearbyRoomQueue>();
        var queue = g.Add<MoveToQueue>();
        var atHead = g.Add<Linger>("AtHead");
        var leave = g.Add<GoAway>();

        g.Connect(start, PortNames.Out, inject, PortNames.Call);
        g.Connect(inject, PortNames.Call, walk, "In");
        g.Connect(waypoints, "Waypoints", walk, "Waypoints");
        g.Connect(walk, "Interrupted", walk, "In");
        g.Connect(walk, "Done", wander, "In");

        g.Connect(pois, "POIs", wander, "POIs");
        g.Connect(wander, "Move To Next", approach, "In");
        g.Connect(wander, "Current", approach, "POI");
        g.Connect(approach, "Done", look, "In");
        g.Set(look, "Seconds", LookSeconds);
        g.Connect(look, "Out", wander, "Step Done");
        g.Connect(wander, "Done", findQueue, "In");

        g.Connect(findQueue, "Found", queue, "In");
        g.Connect(findQueue, "Queue", queue, "Queue");
        g.Connect(findQueue, "None", leave, "In");
        g.Connect(queue, "First Pos Reached", atHead, "In");
        g.Set(atHead, "Seconds", HeadSeconds);
        g.Connect(atHead, "Out", queue, "Remove From Queue");
        g.Connect(atHead, "Out", leave, "In");
        return g.Build();
    }
}
