namespace Mall.Engine.Graphs;

/// <summary>A typed value output, computed each time a connected input reads it.</summary>
public abstract class ValueOutput : Port
{
    private protected ValueOutput(Node node, string name)
        : base(node, name)
    {
    }

    public abstract Type ValueType { get; }

    /// <summary>A reader of this output's values as <typeparamref name="TInput"/>, which they are assignable to.</summary>
    internal abstract Func<TInput> ReaderAs<TInput>();
}
