namespace Mall.Engine.Graphs;

/// <summary>A value input of <typeparamref name="T"/>; every read of <see cref="Value"/> asks its source afresh.</summary>
public sealed class ValueInput<T> : ValueInput
{
    private Func<T>? reader;
    private ValueOutput? source;
    private T constant = default!;

    internal ValueInput(Node node, string name)
        : base(node, name)
    {
    }

    public override Type ValueType => typeof(T);

    public override bool IsConnected => source != null;

    /// <summary>The connected output's current value, else the constant (the type's default when none was set).</summary>
    public T Value
    {
        get
        {
            if (reader == null) return constant;
            try
            {
                return reader();
            }
            catch (Exception e)
            {
                // The fault belongs to the node that computes the value, not to the one reading it.
                source!.Node.Fault(e);
                throw;
            }
        }
    }

    internal override bool TryConnect(ValueOutput output)
    {
        if (!typeof(T).IsAssignableFrom(output.ValueType)) return false;
        reader = output.ReaderAs<T>();
        source = output;
        return true;
    }

    internal override bool TrySetConstant(object? value, Type declared)
    {
        if (!typeof(T).IsAssignableFrom(declared)) return false;
        constant = (T)value!;
        return true;
    }
}
