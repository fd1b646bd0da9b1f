/*
 * Gathers a node's ports while it declares them; both public adders go through one private Add,
 * which refuses a repeated name and hands the port back with its own type.
 */
namespace Mall.Engine.Graphs;

/// <summary>The ports a node declared, inputs and outputs apart, each in declaration order with unique names.</summary>
internal sealed class NodePorts(Node node)
{
    private readonly List<Port> inputs = [];
    private readonly List<Port> outputs = [];

    public IReadOnlyList<Port> Inputs => inputs;

    public IReadOnlyList<Port> Outputs => outputs;

    public T AddInput<T>(T port) where T : Port => Add(inputs, port, "input");

    public T AddOutput<T>(T port) where T : Port => Add(outputs, port, "output");

    public static Port? Find(IReadOnlyList<Port> ports, string name)
    {
        for (var i = 0; i < ports.Count; i++)
            if (string.Equals(ports[i].Name, name, StringComparison.Ordinal)) return ports[i];
        return null;
    }

    private T Add<T>(List<Port> ports, T port, string kind) where T : Port
    {
        // Each list is checked alone, so an input and an output may share a name; "In" and "in"
        // also count as different, since Find compares ordinally.
        if (Find(ports, port.Name) != null) throw new InvalidOperationException($"Node {node} declares the {kind} \"{port.Name}\" twice.");
        ports.Add(port);
        return port;
    }
}
