namespace Mall.Engine.Graphs;

/// <summary>
/// Writes a graph in code: add nodes, connect an output of one to an input of another by port
/// name, set constants on unconnected value inputs. <see cref="Build"/> makes every node once and
/// checks every name and type, so a misspelt port or a value of the wrong type fails there,
/// naming the node and the port.
/// </summary>
public sealed class GraphBuilder(string name)
{
    private readonly List<GraphDefinition.NodeEntry> nodes = [];
    private readonly List<GraphDefinition.LinkEntry> links = [];
    private readonly List<GraphDefinition.ConstantEntry> constants = [];

    public NodeHandle Add<T>(string? nodeName = null)
        where T : Node, new() => Add(static () => new T(), nodeName);

    /// <summary>Adds a node made by <paramref name="create"/> for each agent (set the node's settings there).</summary>
    public NodeHandle Add<T>(Func<T> create, string? nodeName = null)
        where T : Node
    {
        ArgumentNullException.ThrowIfNull(create);
        var unique = nodeName ?? UnusedName(typeof(T).Name);
        if (nodes.Exists(n => n.Name == unique)) throw new ArgumentException($"Graph '{name}' already has a node named '{unique}'.", nameof(nodeName));
        nodes.Add(new GraphDefinition.NodeEntry(unique, typeof(T), create));
        return new NodeHandle(this, nodes.Count - 1, unique);
    }

    /// <summary>Connects output <paramref name="output"/> of <paramref name="from"/> to input <paramref name="input"/> of <paramref name="to"/>; a flow output fires its inputs in the order they were connected.</summary>
    public GraphBuilder Connect(NodeHandle from, string output, NodeHandle to, string input)
    {
        links.Add(new GraphDefinition.LinkEntry(Own(from), output, Own(to), input));
        return this;
    }

    /// <summary>Sets the constant that unconnected value input <paramref name="input"/> of <paramref name="node"/> holds.</summary>
    public GraphBuilder Set<T>(NodeHandle node, string input, T value)
    {
        constants.Add(new GraphDefinition.ConstantEntry(Own(node), input, value, typeof(T)));
        return this;
    }

    public GraphDefinition Build()
    {
        var definition = new GraphDefinition(name, [.. nodes], [.. links], [.. constants]);
        definition.MakeNodes();
        return definition;
    }

    private int Own(NodeHandle node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.Builder == this ? node.Index : throw new ArgumentException($"Node '{node.Name}' belongs to another graph than '{name}'.", nameof(node));
    }

    private string UnusedName(string typeName)
    {
        var candidate = typeName;
        for (var n = 2; nodes.Exists(s => s.Name == candidate); n++) candidate = $"{typeName} {n}";
        return candidate;
    }
}
