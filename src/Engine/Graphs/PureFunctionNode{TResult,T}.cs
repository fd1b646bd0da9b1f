namespace Mall.Engine.Graphs;

/// <summary>
/// A pure function of one value, made from <see cref="Invoke"/>: its value input is named after
/// the parameter, and its value output "Value" calls it with that input each time it is read.
/// It has no flow ports.
/// </summary>
public abstract class PureFunctionNode<TResult, T> : Node
{
    public abstract TResult Invoke(T value);

    protected sealed override void DeclarePorts()
    {
        var argument = AddValueInput<T>(InvokeParameters.Names(this, typeof(T))[0]);
        AddValueOutput(PortNames.Result, () => Invoke(argument.Value));
    }
}
