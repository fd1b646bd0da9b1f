namespace Mall.Engine.Graphs;

/// <summary>
/// A callable action with one parameter: its flow input " " reads the value input named after
/// the parameter of <see cref="Invoke"/>, runs it, then fires its flow output " ".
/// </summary>
public abstract class CallableActionNode<T> : Node
{
    private ValueInput<T> argument = null!;
    private FlowOutput done = null!;

    public abstract void Invoke(T value);

    protected sealed override void DeclarePorts()
    {
        AddFlowInput(PortNames.Call, () =>
        {
            Invoke(argument.Value);
            done.Call();
        });
        done = AddFlowOutput(PortNames.Call);
        argument = AddValueInput<T>(InvokeParameters.Names(this, typeof(T))[0]);
    }
}
