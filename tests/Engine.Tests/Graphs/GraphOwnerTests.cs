/*
 * Checks how a GraphOwner comes to run its graph: what must be injected first, how nodes get their
 * services, and that agents sharing one graph keep separate nodes. The tests describe nodes and
 * connections on a GraphBuilder, hand the built graph to an owner in a TestHost scene and start
 * it. They then read the list the nodes filled or the nodes' own state. Time moves only through
 * RunFrames, so a test decides exactly what has happened before it looks.
 */
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Tests.Support;
using static Mall.Engine.Tests.Graphs.GraphFixture;

namespace Mall.Engine.Tests.Graphs;

public sealed class GraphOwnerTests
{
    [Fact]
    public void AGraphCanNotStartBeforeAContextHasInjectedItsOwner()
    {
        using var host = TestHost.Create(out var scene);
        var journal = new List<string>();
        var g = new GraphBuilder("guest");
        g.Connect(g.Add<GraphStart>(), "Out", g.Add(() => new Step(journal, "walk")), "In");
        // Added by hand instead of through Agent, whose owners can start at once; this one must
        // still be without injection.
        var owner = scene.Create("guest").AddComponent(new GraphOwner { Graph = g.Build() });

        var error = Assert.Throws<InvalidOperationException>(owner.StartGraph);

        Assert.Contains("'guest' on guest can't start before a context has injected its owner", error.Message, StringComparison.Ordinal);
        // The refused start ran no node. The single "walk" after injection shows that it also left
        // the owner able to start.
        Assert.Empty(journal);
        new DiContainer(host.World).Inject(owner);
        owner.StartGraph();
        Assert.Equal(["walk"], journal);
    }

    [Fact]
    public void AnAutomaticGraphWaitsForItsAgentsContextAndSeesTheDataSetAfterIt()
    {
        using var host = TestHost.Create(out _);
        var world = host.World;
        world.Scenes.Register("Main", s => s.Create("context").AddComponent(new SceneContext()));
        var scene = world.Scenes.Load("Main");
        var visit = new Visit();
        var seen = new List<string?>();
        var g = new GraphBuilder("guest");
        var read = g.Add(() => new Reader<string?>(seen));
        g.Connect(g.Add<GraphStart>(), "Out", read, "In").Connect(g.Add(() => new Source<string?>(() => visit.Room)), "Value", read, "Value");
        var guest = scene.Create("guest");
        var context = guest.AddComponent(new GameObjectContext());
        var owner = guest.AddComponent(new GraphOwner { Graph = g.Build(), StartAutomatically = true });
        // StartAutomatically is set, yet three frames start nothing, because the agent's own
        // context has not run.
        host.RunFrames(3);
        Assert.False(owner.IsRunning);

        context.Run();
        // Set after Run but before the next frame. The source reads Room when it is pulled, so a
        // graph started inside Run would have recorded null.
        visit.Room = "Cfc";
        host.RunFrames(1);

        Assert.True(owner.IsRunning);
        Assert.Equal(["Cfc"], seen);
    }

    [Fact]
    public void TheGraphsNodesCanBeInjectedOneByOneInGraphOrderFromAnyContainer()
    {
        using var host = TestHost.Create(out var scene);
        var container = new DiContainer(host.World);
        container.Bind<Visit>().FromInstance(new Visit { Room = "Lego" });
        var seen = new List<string?>();
        var g = new GraphBuilder("guest");
        var start = g.Add<GraphStart>();
        // Sits in the flow between start and read, so TargetRoom has its Visit before read pulls
        // "Value". Connected directly, start would make read record null.
        var inject = g.Add(() => new InjectAll(container));
        var read = g.Add(() => new Reader<string?>(seen));
        var room = g.Add<TargetRoom>();
        g.Connect(start, "Out", inject, " ").Connect(inject, " ", read, "In").Connect(room, "Value", read, "Value");
        var owner = Agent(scene, g.Build());

        owner.StartGraph();

        Assert.Equal(["Lego"], seen);
        // The order is that of the Add calls, not of the connections. "Reader`1" is the reflection
        // name of a generic type with one parameter.
        Assert.Equal(["GraphStart", "InjectAll", "Reader`1", "TargetRoom"], owner.Instance!.Nodes.Select(n => n.GetType().Name));
        Assert.Same(owner.Instance, owner.Node<TargetRoom>().Graph);
    }

    [Fact]
    public void EveryAgentRunsItsOwnNodes()
    {
        using var host = TestHost.Create(out var scene);
        var g = new GraphBuilder("guest");
        g.Connect(g.Add<GraphStart>(), "Out", g.Add(() => new Ticker([], "walk", 2)), "In");
        var graph = g.Build();
        var first = Agent(scene, graph, "first");
        var second = Agent(scene, graph, "second");

        first.StartGraph();
        // Three frames finish the first agent's two ticks. The second starts afterwards and gets
        // no frame, so shared nodes would show one status for both.
        host.RunFrames(3);
        second.StartGraph();

        Assert.NotSame(first.Node<Ticker>(), second.Node<Ticker>());
        Assert.Equal(NodeStatus.Succeeded, first.Node<Ticker>().Status);
        Assert.Equal(NodeStatus.Running, second.Node<Ticker>().Status);
    }

    public sealed class Visit
    {
        public string? Room { get; set; }
    }

    /// <summary>A value-only node whose service arrives through Construct.</summary>
    private sealed class TargetRoom : Node
    {
        /// <summary>
        /// Null until Construct runs. The output's lambda reads the field at each pull, so ports
        /// may be declared before injection.
        /// </summary>
        private Visit? visit;

        [Inject]
        public void Construct(Visit visit) => this.visit = visit;

        protected override void DeclarePorts() => AddValueOutput("Value", () => visit?.Room);
    }

    /// <summary>Injects every node of its own graph, the way the game's injector node does.</summary>
    private sealed class InjectAll(DiContainer container) : CallableActionNode
    {
        public override void Invoke()
        {
            // Graph.Nodes holds this node too, so it is also passed to the container.
            foreach (var node in Graph.Nodes) container.Inject(node);
        }
    }
}
