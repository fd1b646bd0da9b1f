using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;

namespace Mall.Game;

/// <summary>
/// Keeps the container of the context that owns a graph's agent (a character's own context, or
/// the scene's for a scene object), so that the graph's injector node can inject the graph's
/// nodes from it.
/// </summary>
public sealed class GraphonDiNodeFactory : Component
{
    private DiContainer? container;

    [Inject]
    public void Construct(DiContainer container) => this.container = container;

    /// <summary>Calls the node's Construct methods with services from the stored container.</summary>
    public void InjectMe(Node node)
    {
        var from = container ?? throw new InvalidOperationException($"The node factory on {Name} was never injected, so it has no container to inject node {node} from.");
        from.Inject(node);
    }
}
