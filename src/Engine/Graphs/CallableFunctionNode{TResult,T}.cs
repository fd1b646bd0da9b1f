namespace Mall.Engine.Graphs;

/// <summary>
/// A function made from a method, called by flow: its flow input " " reads the value input
/// named after the parameter of <see cref="Invoke"/>, keeps the result in the value output
/// "Value", then fires its flow output " ". The output holds the last result until called again.
/// </summary>
public abstract class CallableFunctionNode<TResult, T> : Node
{
    private ValueInput<T> argument = null!;
    private FlowOutput done = null!;
    private TResult result = default!;

    public abstract TResult Invoke(T value);

    protected sealed override void DeclarePorts()
    {
        AddFlowInput(PortNames.Call, () =>
        {
            result = Invoke(argument.Value);
            done.Call();
        });
        done = AddFlowOutput(PortNames.Call);
        argument = AddValueInput<T>(InvokeParameters.Names(this, typeof(T))[0]);
        AddValueOutput(PortNames.Result, () => result);
    }
}
