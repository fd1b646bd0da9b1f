namespace Mall.Engine.Graphs;

/// <summary>A callable action without parameters: its flow input " " runs <see cref="Invoke"/>, then its flow output " " fires.</summary>
public abstract class CallableActionNode : Node
{
    private FlowOutput done = null!;

    public abstract void Invoke();

    protected sealed override void DeclarePorts()
    {
        AddFlowInput(PortNames.Call, () =>
        {
            Invoke();
            done.Call();
        });
        done = AddFlowOutput(PortNames.Call);
    }
}
