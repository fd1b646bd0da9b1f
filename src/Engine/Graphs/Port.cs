namespace Mall.Engine.Graphs;

/// <summary>A named connection point of a node: a flow or value input or output.</summary>
public abstract class Port
{
    private protected Port(Node node, string name)
    {
        Node = node;
        Name = name;
    }

    public Node Node { get; }

    /// <summary>The exact, case-sensitive name graphs connect it by.</summary>
    public string Name { get; }

    public override string ToString() => $"\"{Name}\" of node {Node}";
}
