namespace Mall.Engine.Graphs;

/// <summary>A node added to a <see cref="GraphBuilder"/>, to connect and set its ports by name.</summary>
public sealed class NodeHandle
{
    internal NodeHandle(GraphBuilder builder, int index, string name)
    {
        Builder = builder;
        Index = index;
        Name = name;
    }

    public string Name { get; }

    internal GraphBuilder Builder { get; }

    internal int Index { get; }

    public override string ToString() => Name;
}
