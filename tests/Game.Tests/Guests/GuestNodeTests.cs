/*
 * Runs guest movement nodes inside a live guest and checks which outputs they fire, how often, and
 * where the guest ends up. Each test hands Spawn a callback that wires the node under test to a
 * probe; Spawn builds the graph, creates the guest in the test's GuestScene, runs a frame and
 * returns the running probe. The test then calls Go on the probe to fire the node's input, lets
 * the host run frames where walking is involved, and reads the counts by port name. Guest settings
 * outside the graph are changed between Spawn and Go.
 */
using System.Numerics;
using Mall.Content.Characters.Guests;
using Mall.Engine.Graphs;
using Mall.Engine.Scenes;
using Mall.Game.AI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;

namespace Mall.Game.Tests.Guests;

/// <summary>The guest movement nodes in a guest's graph: a probe fires their inputs and counts their outputs.</summary>
public sealed class GuestNodeTests : IDisposable
{
    /// <summary>
    /// The floor reaches x 15, but the strip at x 8 to 9 that guests may not use cuts this point
    /// off from guests near the origin.
    /// </summary>
    private static readonly Vector3 Unreachable = new(12f, 0f, 0f);

    private readonly GuestScene scene = new();

    public void Dispose() => scene.Dispose();

    private PointOfInterest Point(Vector3 at)
    {
        var poi = scene.Scene.Create("Poi").AddComponent(new PointOfInterest());
        poi.Transform.Position = at;
        return poi;
    }

    /// <summary>
    /// The callback gets the builder, the probe and the injector, and runs before Build, so it can
    /// still add and connect nodes. The probe returned is looked up by name in the guest's running
    /// graph instance, because the handle used for wiring belongs to the definition; a second node
    /// named "probe" would make Single throw.
    /// </summary>
    private (Guest Guest, ProbeNode Probe) Spawn(Action<GraphBuilder, NodeHandle, NodeHandle> wire, Vector3 at = default)
    {
        var g = new GraphBuilder("Test");
        var start = g.Add<GraphStart>();
        var inject = g.Add<GraphInjector>();
        var probe = g.Add(() => new ProbeNode("Done", "Interrupted", "Move To Next", "Reached"), "probe");
        g.Connect(start, PortNames.Out, inject, PortNames.Call);
        wire(g, probe, inject);
        var guest = scene.Spawn(g.Build(), at);
        scene.Host.RunFrames(1);
        return (guest, (ProbeNode)guest.GetComponent<GraphOwner>()!.Instance!.Nodes.Single(n => n.Name == "probe"));
    }

    [Fact]
    public void Waypoints_go_on_after_an_interruption_with_the_next_one_and_after_a_redirect_with_the_same_one_and_report_done_for_good()
    {
        // The unreachable third point splits the walk: the first Go ends in an interruption with
        // the guest at the second point, and the next Go has to head for the fourth.
        List<Vector3> waypoints = [new(0f, 0f, 2f), new(0f, 0f, 4f), Unreachable, new(0f, 0f, 6f), new(2f, 0f, 6f)];
        var (guest, probe) = Spawn((g, p, _) =>
        {
            var walk = g.Add<MovingAlongWaypoints>("walk");
            g.Connect(p, "Go", walk, "In");
            g.Connect(walk, "Done", p, "Done");
            g.Connect(walk, "Interrupted", p, "Interrupted");
            g.Set(walk, "Waypoints", waypoints);
        });
        var mover = guest.GetComponent<ControllingByNavMesh>()!;

        probe.Go();
        Assert.True(scene.Host.RunUntil(() => probe["Interrupted"] > 0, 1200));
        Assert.True(Vector3.Distance(waypoints[1], guest.Transform.Position) < 0.1f);

        // Another node sends the guest elsewhere on the way to the fourth: the walk hears nothing.
        probe.Go();
        scene.Host.RunFrames(20);
        mover.SetDestination(new Vector3(-4f, 0f, 0f), null);
        scene.Host.RunFrames(300);
        // The one interruption is still that of the first leg, so the redirect added neither
        // output.
        Assert.Equal((0, 1), (probe["Done"], probe["Interrupted"]));

        probe.Go();
        var passedFourth = false;
        Assert.True(scene.Host.RunUntil(() =>
        {
            // The guest walks on to the fifth point before Done, so having been at the fourth is
            // latched while the frames run; a check afterwards would miss it.
            passedFourth |= Vector3.Distance(waypoints[3], guest.Transform.Position) < 0.1f;
            return probe["Done"] > 0;
        }, 1200));
        Assert.True(passedFourth);
        Assert.True(Vector3.Distance(waypoints[4], guest.Transform.Position) < 0.1f);

        // No frame runs before the count is read, so a finished walk has to report Done within the
        // call itself.
        probe.Go();
        Assert.Equal(2, probe["Done"]);
    }

    /// <summary>
    /// The first point is the target and never counts: 2 points leave 1 to visit, and 3 with the
    /// last one hidden also leave 1. With 6 there are 5 candidates, and -1 stands for a number of
    /// visits anywhere from 2 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, 0)]
    [InlineData(1, true, 0, 0)]
    [InlineData(2, true, 1, 0)]
    [InlineData(3, true, 1, 1)]
    [InlineData(6, true, -1, 0)]
    [InlineData(6, false, 0, 0)]
    public void A_wander_visits_a_few_of_the_points_but_the_target_and_hidden_ones_and_none_when_there_are_none(int points, bool wandering, int expected, int hidden)
    {
        // ToArray creates the points once; the lazy query would create new scene objects each time
        // it was enumerated.
        var pois = Enumerable.Range(0, points).Select(i => scene.Scene.Create($"Poi{i}").AddComponent(new PointOfInterest())).ToArray();
        // Hiding from the end keeps the first point, the target, active.
        foreach (var poi in pois.TakeLast(hidden)) poi.SceneObject.SetActive(false);
        var (guest, probe) = Spawn((g, p, _) =>
        {
            var wander = g.Add<RandomPOIState>("wander");
            g.Connect(p, "Go", wander, "In");
            g.Connect(wander, "Done", p, "Done");
            g.Connect(wander, "Move To Next", p, "Move To Next");
            var step = g.Add(() => new ProbeNode(), "step");
            // This second probe stands in for the visit: each Go on it tells the wander that the
            // current step is over, so nobody has to walk.
            g.Connect(step, "Go", wander, "Step Done");
            g.Set(wander, "POIs", pois);
            if (points > 0) g.Set(wander, "TargetPoi", pois[0]);
        });
        guest.IsEnabledRandomPOIMode = wandering;

        var step = (ProbeNode)guest.GetComponent<GraphOwner>()!.Instance!.Nodes.Single(n => n.Name == "step");
        probe.Go();
        // Stops at the first Done, since further steps are not part of the case; the limit of 10
        // keeps a wander that never ends from hanging the test. With no visits, Done has already
        // come from probe.Go.
        for (var i = 0; i < 10 && probe["Done"] == 0; i++) step.Go();

        Assert.Equal(1, probe["Done"]);
        if (expected >= 0) Assert.Equal(expected, probe["Move To Next"]);
        else Assert.InRange(probe["Move To Next"], 2, 4);
    }

    [Fact]
    public void A_look_round_with_a_point_out_of_reach_still_ends_having_looked_at_the_reachable_one()
    {
        // The target lies 5 m from the reachable point, so the final position check cannot pass
        // for a guest that ended at the target.
        var target = Point(new Vector3(-3f, 0f, 0f));
        var reachable = Point(new Vector3(0f, 0f, 4f));
        var (guest, probe) = Spawn((g, p, _) =>
        {
            var wander = GuestGraph.Wander(g, "wander");
            g.Connect(p, "Go", wander, "In");
            g.Connect(wander, "Done", p, "Done");
            g.Set(wander, "POIs", new[] { target, Point(Unreachable), reachable });
            g.Set(wander, "TargetPoi", target);
        });

        probe.Go();

        Assert.True(scene.Host.RunUntil(() => probe["Done"] > 0, 1200));
        Assert.True(Vector3.Distance(reachable.Position, guest.Transform.Position) < 0.2f);
    }

    [Fact]
    public void Going_away_without_a_way_out_still_removes_the_guest()
    {
        var (guest, probe) = Spawn((g, p, _) =>
        {
            var leave = g.Add<GoAway>();
            g.Connect(p, "Go", leave, "In");
        });
        guest.MoveAwayPoint = Unreachable;
        // Taken while the guest is still alive, because its running state is checked after the
        // guest has been removed.
        var owner = guest.GetComponent<GraphOwner>()!;
        probe.Go();
        scene.Host.RunFrames(3);

        Assert.False(guest.IsAlive());
        Assert.False(owner.IsRunning);
    }

    [Fact]
    public void Walking_into_a_room_twice_over_reports_reached_once()
    {
        var roomObject = scene.Scene.Create("M1");
        roomObject.Tag = TagsAndLayers.RoomTag;
        roomObject.Transform.Position = new Vector3(0f, 0f, 6f);
        // In the room's space the box spans y 0 to 2.5, and with the room at z 6 it covers z 4.5
        // to 7.5, so the guest starts outside and has to walk in.
        roomObject.AddComponent(new Engine.Physics.BoxCollider { IsTrigger = true, Size = new Vector3(3f, 2.5f, 3f), Center = new Vector3(0f, 1.25f, 0f) });
        var room = roomObject.AddComponent(new Mall.Game.Rooms.Room());
        var (guest, probe) = Spawn((g, p, _) =>
        {
            var walk = g.Add<MovingToRoom>("walk");
            g.Connect(p, "Go", walk, "In");
            g.Connect(walk, "Reached", p, "Reached");
            g.Set(walk, "Destination", room);
        });

        probe.Go();
        scene.Host.RunFrames(10);
        probe.Go();
        Assert.True(scene.Host.RunUntil(() => probe["Reached"] > 0, 1200));
        // Leaves time for a second Reached, caused by the repeated Go, to show up before the count
        // is checked.
        scene.Host.RunFrames(60);

        Assert.Equal(1, probe["Reached"]);
        Assert.Same(room, guest.GetComponent<Character>()!.Context.Room);
    }
}
