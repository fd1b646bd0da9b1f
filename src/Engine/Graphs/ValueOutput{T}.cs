namespace Mall.Engine.Graphs;

/// <summary>A value output of <typeparamref name="T"/>, computed by its node's getter when read.</summary>
public sealed class ValueOutput<T> : ValueOutput
{
    private readonly Func<T> getter;

    internal ValueOutput(Node node, string name, Func<T> getter)
        : base(node, name) => this.getter = getter;

    public override Type ValueType => typeof(T);

    internal override Func<TInput> ReaderAs<TInput>() =>
        // Reference types read through the same delegate (delegate variance); value types read
        // into an object or interface input need a boxing step.
        getter as Func<TInput> ?? (() => (TInput)(object?)getter()!);
}
