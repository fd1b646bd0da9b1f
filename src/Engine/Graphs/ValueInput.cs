namespace Mall.Engine.Graphs;

/// <summary>A typed value input, read when the flow that uses it runs: from the output it is connected to, else its constant.</summary>
public abstract class ValueInput : Port
{
    private protected ValueInput(Node node, string name)
        : base(node, name)
    {
    }

    public abstract Type ValueType { get; }

    public abstract bool IsConnected { get; }

    /// <summary>Connects to <paramref name="source"/>; false when its values are not assignable to this input.</summary>
    internal abstract bool TryConnect(ValueOutput source);

    /// <summary>Sets the constant read while unconnected; false when a <paramref name="declared"/> value can't be held.</summary>
    internal abstract bool TrySetConstant(object? value, Type declared);
}
