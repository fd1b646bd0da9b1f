using Mall.Engine.Routines;

namespace Mall.Engine.Graphs;

/// <summary>
/// One node of a behaviour graph. It declares its ports in <see cref="DeclarePorts"/>, by exact
/// names: flow inputs with their handlers, flow outputs to fire, value inputs to read when the
/// flow that uses them runs, value outputs computed when read. Flow-control nodes and value-only
/// nodes (nodes that declare only value ports) derive from it directly; the callable and
/// pure-function bases declare their ports from their Invoke method. Services come through
/// Construct methods, called when something injects the graph's <see cref="GraphInstance.Nodes"/>.
/// </summary>
public abstract class Node : IRoutineFaultHandler
{
    // Sized up front, so that a node's first routine allocates nothing.
    private readonly List<Routine> routines = new(2);
    private NodePorts? declaring;
    private NodePorts ports = null!;

    /// <summary>The name the graph gave it, used in every message about it.</summary>
    public string Name { get; private set; } = string.Empty;

    /// <summary>The running graph instance this node belongs to.</summary>
    public GraphInstance Graph => Instance ?? throw new InvalidOperationException($"Node {this} belongs to no graph instance (it was made to check a graph).");

    public NodeStatus Status { get; protected set; }

    /// <summary>Flow and value inputs, in declaration order.</summary>
    public IReadOnlyList<Port> Inputs => ports.Inputs;

    /// <summary>Flow and value outputs, in declaration order.</summary>
    public IReadOnlyList<Port> Outputs => ports.Outputs;

    internal GraphInstance? Instance { get; private set; }

    /// <summary>Cancelled when the graph stops or its agent is destroyed: hand it to the tasks the node starts.</summary>
    protected CancellationToken LifetimeToken => Graph.LifetimeToken;

    /// <summary>Declares the node's ports; ports made here may depend on anything known now (one output per enum member, say).</summary>
    protected abstract void DeclarePorts();

    protected FlowInput AddFlowInput(string name, Action handler) => Declaring.AddInput(new FlowInput(this, name, handler));

    protected FlowOutput AddFlowOutput(string name) => Declaring.AddOutput(new FlowOutput(this, name));

    protected ValueInput<T> AddValueInput<T>(string name) => Declaring.AddInput(new ValueInput<T>(this, name));

    protected ValueOutput<T> AddValueOutput<T>(string name, Func<T> getter) => Declaring.AddOutput(new ValueOutput<T>(this, name, getter));

    /// <summary>
    /// Starts a routine owned by this node on the graph's agent; its first step runs at once. It
    /// stops when the graph stops, and a step that throws ends the graph.
    /// </summary>
    protected Routine StartRoutine(IEnumerator<object?> steps)
    {
        var graph = RunningGraph("start a routine");
        var run = graph.Run;
        routines.RemoveAll(static r => !r.IsRunning);
        var routine = graph.Owner.World.Routines.Start(graph.Owner, steps, this);

        // The first step may already have ended the graph, before the routine was listed here.
        if (!graph.IsRunning || graph.Run != run) routine.Stop();
        else if (routine.IsRunning) routines.Add(routine);
        return routine;
    }

    /// <summary>
    /// Starts a task with the node's <see cref="LifetimeToken"/>; a fault in it ends the graph,
    /// cancellation ends only the task.
    /// </summary>
    protected void StartTask(Func<CancellationToken, Task> work)
    {
        var graph = RunningGraph("start a task");
        Task task;
        try
        {
            task = work(graph.LifetimeToken);
        }
        catch (Exception e)
        {
            graph.Fault(this, e);
            return;
        }

        Watch(task);
    }

    internal void Declare(string name)
    {
        Name = name;
        declaring = new NodePorts(this);
        try
        {
            DeclarePorts();
            ports = declaring;
        }
        finally
        {
            declaring = null;
        }
    }

    internal void Attach(GraphInstance graph) => Instance = graph;

    internal void BeginRun() => Status = NodeStatus.Resting;

    internal void StopRoutines()
    {
        for (var i = 0; i < routines.Count; i++) routines[i].Stop();
        routines.Clear();
    }

    internal void Fault(Exception e) => Instance?.Fault(this, e);

    // A step of the node's routine that throws ends the graph with the node named, instead of
    // being logged as a failure of the agent's routine host.
    void IRoutineFaultHandler.RoutineFailed(Exception e) => Fault(e);

    public override string ToString() => $"'{Name}' ({GetType().Name})";

    private NodePorts Declaring => declaring ?? throw new InvalidOperationException($"Node {this} can declare ports only in DeclarePorts.");

    private GraphInstance RunningGraph(string action)
    {
        var graph = Graph;
        return graph.IsRunning ? graph : throw new InvalidOperationException($"Node {this} can't {action}: graph '{graph.Name}' is not running.");
    }

    private async void Watch(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Fault(e);
        }
    }
}
