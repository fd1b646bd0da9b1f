using Mall.Engine.Injection;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;

namespace Mall.Engine.Graphs;

/// <summary>
/// Runs one behaviour graph on its agent (this component's object): one instance of
/// <see cref="Graph"/>, made at the first start and kept, with its nodes' state, for later runs.
/// The start gate: a graph runs only once a context has injected this owner (the agent's own
/// object context, or the scene context for scene objects). <see cref="StartGraph"/> refuses to
/// run earlier; with <see cref="StartAutomatically"/> the owner starts by itself before its first
/// update, waiting for the injection if need be, by when whoever made the agent has also set its
/// data. Disabling the owner, deactivating or destroying the agent stops the graph.
/// </summary>
public sealed class GraphOwner : Component
{
    private GraphDefinition? graph;

    /// <summary>The graph to run; it can't change while a run is under way.</summary>
    public GraphDefinition? Graph
    {
        get => graph;
        set
        {
            if (IsRunning) throw new InvalidOperationException($"The graph on {Name} can't change while it runs.");
            graph = value;
            Instance = null;
        }
    }

    /// <summary>Starts the graph by itself once the owner has started and been injected.</summary>
    public bool StartAutomatically { get; set; }

    /// <summary>Whether a context has injected the owner: the gate every start waits behind.</summary>
    public bool IsInjected { get; private set; }

    /// <summary>The graph's nodes for this agent, once it has been started.</summary>
    public GraphInstance? Instance { get; private set; }

    public bool IsRunning => Instance is { IsRunning: true };

    /// <summary>How the last run ended; <see cref="GraphOutcome.None"/> before the first ends and while one runs.</summary>
    public GraphOutcome Outcome => Instance?.Outcome ?? GraphOutcome.None;

    /// <summary>Called by the container that injects the agent's components.</summary>
    [Inject]
    public void Construct() => IsInjected = true;

    /// <summary>Starts a run: fires the graph's start nodes at once. Does nothing while a run is under way.</summary>
    public void StartGraph()
    {
        if (IsRunning) return;
        var definition = graph ?? throw new InvalidOperationException($"The graph owner on {Name} has no graph to start.");
        if (!IsInjected) throw new InvalidOperationException($"Graph '{definition.Name}' on {Name} can't start before a context has injected its owner: run the agent's object context first.");
        if (IsDestroyed || !Enabled || !SceneObject.ActiveInHierarchy) throw new InvalidOperationException($"Graph '{definition.Name}' on {Name} can't start: its owner is disabled, inactive or destroyed.");
        Instance ??= definition.Instantiate(this);
        Instance.Start();
    }

    /// <summary>Ends the run under way, if any, as stopped.</summary>
    public void StopGraph() => Instance?.Stop(GraphOutcome.Stopped);

    protected override void Start()
    {
        if (!StartAutomatically) return;
        if (IsInjected) StartGraph();
        else StartRoutine(StartWhenInjected());
    }

    protected override void OnDisable() => StopGraph();

    protected override void OnDestroy() => StopGraph();

    private IEnumerator<object?> StartWhenInjected()
    {
        yield return Wait.Until(() => IsInjected);
        StartGraph();
    }
}
