using Mall.Engine.Graphs;

namespace Mall.Game;

/// <summary>
/// The first node of every graph of the game's own nodes: injects every node of its graph, in
/// the graph's order, from the container kept by the agent's <see cref="GraphonDiNodeFactory"/>.
/// A missing factory or a service the context does not bind fails the graph at once.
/// </summary>
public sealed class GraphInjector : CallableActionNode
{
    public override void Invoke()
    {
        var agent = Graph.Agent;
        var factory = agent.GetComponent<GraphonDiNodeFactory>()
            ?? throw new InvalidOperationException($"Graph '{Graph.Name}' on {agent.Name} can't inject its nodes: the agent has no {nameof(GraphonDiNodeFactory)}.");
        var nodes = Graph.Nodes;
        for (var i = 0; i < nodes.Count; i++) factory.InjectMe(nodes[i]);
    }
}
