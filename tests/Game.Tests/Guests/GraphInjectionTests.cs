/*
 * Runs small graphs on guests and bare agents to check that the injector node fills in the other
 * nodes of its own graph, and that it faults the graph with a telling error when it can't.
 * Injecting and Only build the graphs, InjectionRecorder notes what it was given, and ProbeNode
 * lets a test fire the injector again.
 */
using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Game.Characters;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Guests;

public sealed class GraphInjectionTests : IDisposable
{
    private readonly GuestScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Start, then the injector, then a probe whose "Go" runs the injector again; plus a node that records its injections.</summary>
    private static GraphDefinition Injecting()
    {
        var g = new GraphBuilder("Injecting");
        var start = g.Add<GraphStart>();
        var inject = g.Add<GraphInjector>();
        var probe = g.Add<ProbeNode>();
        // Joined to nothing: it is injected only if the injector goes over all nodes of the graph
        // and not just those the flow reaches.
        g.Add<InjectionRecorder>();
        g.Connect(start, PortNames.Out, inject, PortNames.Call);
        g.Connect(inject, PortNames.Call, probe, "Hit");
        g.Connect(probe, "Go", inject, PortNames.Call);
        return g.Build();
    }

    /// <summary>
    /// A graph of a start and one T node that is never connected; with inject set, the start also
    /// runs an injector.
    /// </summary>
    private static GraphDefinition Only<T>(bool inject)
        where T : Node, new()
    {
        var g = new GraphBuilder(typeof(T).Name);
        var start = g.Add<GraphStart>();
        var node = g.Add<T>();
        if (inject)
        {
            var injector = g.Add<GraphInjector>();
            g.Connect(start, PortNames.Out, injector, PortNames.Call);
        }

        return g.Build();
    }

    [Fact]
    public void The_injector_injects_every_node_of_its_graph_from_the_guests_context_each_time_it_runs_and_no_other_graph()
    {
        var guest = scene.Spawn(Injecting(), Vector3.Zero);
        // The guest's graph starts by itself within these frames, so the first injection is
        // already done when the nodes are read.
        scene.Host.RunFrames(2);
        var owner = guest.GetComponent<GraphOwner>()!;
        var recorder = owner.Instance!.Nodes.OfType<InjectionRecorder>().Single();
        var probe = owner.Instance.Nodes.OfType<ProbeNode>().Single();
        Assert.Equal(1, recorder.Injections);
        Assert.Same(guest, recorder.Guest);
        var hands = recorder.Hands;
        Assert.Same(guest.GetComponent<Mall.Engine.Injection.GameObjectContext>()!.Container.Resolve<Hands>(), hands);
        Assert.Equal(1, probe["Hit"]);

        // A second graph on the same agent, without an injector of its own.
        var other = guest.SceneObject.AddComponent(new GraphOwner { Graph = Only<InjectionRecorder>(inject: false) });
        other.Construct();
        other.StartGraph();

        // Runs the injector again with both graphs alive; only the first one's recorder may count
        // up, to 2, while the other stays at 0.
        probe.Go();

        Assert.Equal(2, recorder.Injections);
        Assert.Same(guest, recorder.Guest);
        Assert.Same(hands, recorder.Hands);
        Assert.Equal(0, other.Instance!.Nodes.OfType<InjectionRecorder>().Single().Injections);
        Assert.True(owner.IsRunning);
    }

    public static TheoryData<string> Failures => ["no factory", "factory never injected", "unbound service"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void Injection_that_cannot_be_done_fails_the_graph_at_once_naming_why(string failure)
    {
        var agent = scene.Scene.Create("Agent");
        // Without Spawn nothing injects this factory, which is just the failure wanted; in the "no
        // factory" case the agent has none at all.
        if (failure == "factory never injected") agent.AddComponent(new GraphonDiNodeFactory());
        var owner = agent.AddComponent(new GraphOwner { Graph = Only<InjectionRecorder>(inject: true) });
        owner.Construct();
        if (failure == "unbound service")
        {
            var guest = scene.Spawn(Only<UnboundNeed>(inject: true), Vector3.Zero);
            // The bare agent's owner is dropped without having been started, so the only error
            // logged comes from the guest's graph.
            owner = guest.GetComponent<GraphOwner>()!;
            scene.Host.RunFrames(2);
        }
        else
        {
            owner.StartGraph();
        }

        Assert.Equal(GraphOutcome.Faulted, owner.Outcome);
        var error = Assert.Single(scene.Log.Entries, e => e.Level == LogLevel.Error);
        var expected = failure switch
        {
            "no factory" => "has no GraphonDiNodeFactory",
            "factory never injected" => "was never injected",
            _ => "IRoomsFactory",
        };
        Assert.Contains(expected, error.Exception!.Message, StringComparison.Ordinal);
    }
}
