namespace Mall.Engine.Graphs;

/// <summary>Ends its graph as completed when "In" fires.</summary>
public sealed class GraphFinish : Node
{
    protected override void DeclarePorts() => AddFlowInput(PortNames.In, () => Graph.Complete());
}
