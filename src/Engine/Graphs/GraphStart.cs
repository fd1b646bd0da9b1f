namespace Mall.Engine.Graphs;

/// <summary>Where a graph's flow begins: fires "Out" when the graph starts (several start nodes fire in node order).</summary>
public sealed class GraphStart : Node
{
    private FlowOutput started = null!;

    internal void Fire() => started.Call();

    protected override void DeclarePorts() => started = AddFlowOutput(PortNames.Out);
}
