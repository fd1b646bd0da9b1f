using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Graphs;

/// <summary>
/// The nodes of one graph made for one agent, wired, with their state. Its owner starts and
/// stops it; a node fault ends it, logged with the node's name, and reaches no one else.
/// </summary>
public sealed class GraphInstance
{
    private readonly Node[] nodes;
    private CancellationTokenSource? lifetime;
    private Exception? fault;

    internal GraphInstance(string name, GraphOwner owner, Node[] nodes)
    {
        Name = name;
        Owner = owner;
        this.nodes = nodes;
        foreach (var node in nodes) node.Attach(this);
    }

    public string Name { get; }

    public GraphOwner Owner { get; }

    /// <summary>The object that runs the graph: its routines run there and its destruction ends the graph.</summary>
    public SceneObject Agent => Owner.SceneObject;

    /// <summary>Every node, in the graph's order.</summary>
    public IReadOnlyList<Node> Nodes => nodes;

    public bool IsRunning { get; private set; }

    public GraphOutcome Outcome { get; private set; }

    /// <summary>Cancelled when the current run ends, which it does when the agent is destroyed; already cancelled between runs.</summary>
    public CancellationToken LifetimeToken => lifetime?.Token ?? new CancellationToken(true);

    /// <summary>Counts runs, so that work begun in one run is not taken for the next.</summary>
    internal int Run { get; private set; }

    internal void Start()
    {
        Run++;
        IsRunning = true;
        Outcome = GraphOutcome.None;
        fault = null;
        lifetime = new CancellationTokenSource();
        foreach (var node in nodes) node.BeginRun();
        if (nodes.Length == 0) Stop(GraphOutcome.Completed);
        foreach (var node in nodes)
            if (node is GraphStart start) start.Fire();
    }

    internal void Complete() => Stop(GraphOutcome.Completed);

    internal void Stop(GraphOutcome outcome)
    {
        if (!IsRunning) return;
        IsRunning = false;
        Outcome = outcome;
        foreach (var node in nodes) node.StopRoutines();
        var ending = lifetime!;
        lifetime = null;
        ending.Cancel();
        ending.Dispose();
    }

    internal void Fault(Node node, Exception e)
    {
        // One fault reaches every port it unwinds through: only the first, innermost, counts.
        if (ReferenceEquals(e, fault)) return;
        var log = Owner.World.Log;
        if (!IsRunning)
        {
            log.LogError(e, "Node {Node} of graph '{Graph}' on {Agent} failed after the graph had stopped", node, Name, Agent.Name);
            return;
        }

        fault = e;
        log.LogError(e, "Graph '{Graph}' on {Agent} stopped: node {Node} failed", Name, Agent.Name, node);
        Stop(GraphOutcome.Faulted);
    }
}
