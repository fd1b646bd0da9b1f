namespace Mall.Engine.Graphs;

/// <summary>
/// A pure function of two values, made from <see cref="Invoke"/>: its value inputs are named
/// after the parameters, and its value output "Value" calls it with them each time it is read.
/// It has no flow ports.
/// </summary>
public abstract class PureFunctionNode<TResult, T1, T2> : Node
{
    public abstract TResult Invoke(T1 first, T2 second);

    protected sealed override void DeclarePorts()
    {
        var names = InvokeParameters.Names(this, typeof(T1), typeof(T2));
        var first = AddValueInput<T1>(names[0]);
        var second = AddValueInput<T2>(names[1]);
        AddValueOutput(PortNames.Result, () => Invoke(first.Value, second.Value));
    }
}
