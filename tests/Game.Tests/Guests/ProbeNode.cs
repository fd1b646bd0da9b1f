using Mall.Engine.Graphs;

namespace Mall.Game.Tests.Guests;

/// <summary>A test's hand in a graph: "Go" fires when the test says so; each flow input it declares counts its calls.</summary>
public sealed class ProbeNode : Node
{
    private readonly string[] inputs;
    private FlowOutput go = null!;

    public ProbeNode() : this("Hit")
    {
    }

    public ProbeNode(params string[] inputs) => this.inputs = inputs;

    public Dictionary<string, int> Calls { get; } = [];

    public int this[string input] => Calls.GetValueOrDefault(input);

    public void Go() => go.Call();

    protected override void DeclarePorts()
    {
        go = AddFlowOutput("Go");
        foreach (var name in inputs) AddFlowInput(name, () => Calls[name] = this[name] + 1);
    }
}
