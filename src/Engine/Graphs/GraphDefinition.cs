namespace Mall.Engine.Graphs;

/// <summary>
/// A built graph: which nodes to make, how their ports connect and the constants on their
/// unconnected inputs. Shared by every agent that runs it; each owner makes its own instance.
/// </summary>
public sealed class GraphDefinition
{
    private readonly NodeEntry[] nodes;
    private readonly LinkEntry[] links;
    private readonly ConstantEntry[] constants;

    internal GraphDefinition(string name, NodeEntry[] nodes, LinkEntry[] links, ConstantEntry[] constants)
    {
        Name = name;
        this.nodes = nodes;
        this.links = links;
        this.constants = constants;
    }

    public string Name { get; }

    /// <summary>Makes and wires a fresh set of nodes; throws, naming every bad node and port, when they don't fit.</summary>
    internal Node[] MakeNodes()
    {
        var problems = new List<string>();
        var made = new Node?[nodes.Length];
        for (var i = 0; i < nodes.Length; i++) made[i] = Make(nodes[i], problems);
        foreach (var link in links)
        {
            if (made[link.From] is { } from && made[link.To] is { } to) GraphWiring.Connect(from, link.Output, to, link.Input, problems);
        }

        foreach (var constant in constants)
        {
            if (made[constant.Node] is { } node) GraphWiring.SetConstant(node, constant.Input, constant.Value, constant.Declared, problems);
        }

        if (problems.Count > 0) throw new GraphBuildException(Name, problems);
        return made!;
    }

    internal GraphInstance Instantiate(GraphOwner owner) => new(Name, owner, MakeNodes());

    private static Node? Make(NodeEntry entry, List<string> problems)
    {
        try
        {
            var node = entry.Create() ?? throw new InvalidOperationException("its factory gave null");
            node.Declare(entry.Name);
            return node;
        }
        catch (Exception e)
        {
            problems.Add($"node '{entry.Name}' ({entry.Type.Name}) could not be made: {e.Message}");
            return null;
        }
    }

    internal sealed record NodeEntry(string Name, Type Type, Func<Node> Create);

    internal sealed record LinkEntry(int From, string Output, int To, string Input);

    internal sealed record ConstantEntry(int Node, string Input, object? Value, Type Declared);
}
