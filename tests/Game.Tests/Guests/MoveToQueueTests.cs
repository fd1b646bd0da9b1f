/*
 * Drives two guests through a graph whose MoveToQueue node is fired by hand: the test calls Go on
 * the probes "enter" and "leave" and reads arrivals from a third probe. Both guests share the one
 * queue made in the constructor, while each spawn gets a freshly built graph. The single test goes
 * through joining, waiting and moving up in that order, and each stage relies on the state the
 * stage before left behind.
 */
using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Game.AI;
using Mall.Game.Characters;

namespace Mall.Game.Tests.Guests;

public sealed class MoveToQueueTests : IDisposable
{
    private readonly GuestScene scene = new();
    private readonly GuestsQueue queue;

    public MoveToQueueTests() => queue = scene.Queue(new Vector3(0f, 0f, -6f), Vector3.Zero);

    public void Dispose() => scene.Dispose();

    /// <summary>"enter" fires the node's "In", "leave" its "Remove From Queue"; "arrived" counts "First Pos Reached".</summary>
    private GraphDefinition Queueing()
    {
        var g = new GraphBuilder("Queueing");
        var start = g.Add<GraphStart>();
        var inject = g.Add<GraphInjector>();
        var enter = g.Add(() => new ProbeNode(), "enter");
        var leave = g.Add(() => new ProbeNode(), "leave");
        var arrived = g.Add(() => new ProbeNode(), "arrived");
        var line = g.Add<MoveToQueue>();
        g.Connect(start, PortNames.Out, inject, PortNames.Call);
        g.Connect(enter, "Go", line, "In");
        g.Connect(leave, "Go", line, "Remove From Queue");
        g.Connect(line, "First Pos Reached", arrived, "Hit");
        g.Set(line, "Queue", queue);
        return g.Build();
    }

    /// <summary>
    /// Reads the guest's running graph instance, so the guest must have been spawned with this
    /// graph; Single throws when a name is missing or used twice.
    /// </summary>
    private static ProbeNode Probe(Guest guest, string name) =>
        (ProbeNode)guest.GetComponent<GraphOwner>()!.Instance!.Nodes.Single(n => n.Name == name);

    [Fact]
    public void Guests_approach_two_places_behind_the_back_queue_up_in_arrival_order_and_move_up_when_the_front_one_leaves()
    {
        var a = scene.Spawn(Queueing(), new Vector3(5f, 0f, -1f));
        var b = scene.Spawn(Queueing(), new Vector3(-5f, 0f, -8f));
        scene.Host.RunFrames(2);
        Assert.Equal(5, queue.Max);

        Probe(a, "enter").Go();
        var nearestToApproach = float.MaxValue;
        Assert.True(scene.Host.RunUntil(() =>
        {
            // Sampled inside the condition because the approach past place 2 is over by the time
            // the guest arrives at place 0.
            nearestToApproach = MathF.Min(nearestToApproach, Vector3.Distance(a.Transform.Position, queue.GetPosition(2)));
            return Probe(a, "arrived")["Hit"] > 0;
        }, 1200));
        Assert.True(nearestToApproach < 0.1f, $"The first guest came no nearer than {nearestToApproach} to place 2.");
        Assert.Equal(0, queue.GetGuestIndex(a));
        Assert.True(Vector3.Distance(a.Transform.Position, queue.GetPosition(0)) < 0.1f);

        Probe(b, "enter").Go();
        // Both parts are needed: stillness alone already holds before b sets off, and a count of 2
        // alone says nothing about b having finished its walk.
        Assert.True(scene.Host.RunUntil(() => queue.Count == 2 && !b.GetComponent<ControllingByNavMesh>()!.Agent.IsMoving, 1200));
        Assert.Equal(1, queue.GetGuestIndex(b));
        Assert.True(Vector3.Distance(b.Transform.Position, queue.GetPosition(1)) < 0.1f);
        Assert.Equal(queue.GetRotation(b), b.Transform.Rotation);
        Assert.Equal(0, Probe(b, "arrived")["Hit"]);

        Probe(a, "leave").Go();
        // No frame runs between the leave and this check, so b's index must drop from 1 to 0
        // within the call itself; only the walk to the front takes time.
        Assert.Equal(0, queue.GetGuestIndex(b));
        Assert.True(scene.Host.RunUntil(() => Probe(b, "arrived")["Hit"] > 0, 600));
        Assert.Equal(1, Probe(a, "arrived")["Hit"]);
        Assert.Equal(1, queue.Count);
    }
}
