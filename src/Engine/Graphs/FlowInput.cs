namespace Mall.Engine.Graphs;

/// <summary>A flow input: firing it runs its node's handler at once, while the node's graph runs.</summary>
public sealed class FlowInput : Port
{
    private readonly Action handler;

    internal FlowInput(Node node, string name, Action handler)
        : base(node, name) => this.handler = handler;

    /// <summary>Runs the handler; a fault in it ends the graph here instead of reaching whoever fired the flow.</summary>
    internal void Invoke()
    {
        var graph = Node.Instance;
        if (graph is not { IsRunning: true }) return;
        try
        {
            handler();
        }
        catch (Exception e)
        {
            graph.Fault(Node, e);
        }
    }
}
