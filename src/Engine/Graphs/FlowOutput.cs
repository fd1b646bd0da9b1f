namespace Mall.Engine.Graphs;

/// <summary>A flow output: <see cref="Call"/> fires every connected input synchronously, in connection order.</summary>
public sealed class FlowOutput : Port
{
    private FlowInput[] targets = [];

    internal FlowOutput(Node node, string name)
        : base(node, name)
    {
    }

    /// <summary>Fires the connected inputs; nothing happens once the graph has stopped.</summary>
    public void Call()
    {
        var current = targets;
        for (var i = 0; i < current.Length; i++) current[i].Invoke();
    }

    internal void Connect(FlowInput input) => targets = [.. targets, input];
}
