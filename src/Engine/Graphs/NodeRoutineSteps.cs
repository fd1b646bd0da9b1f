using System.Collections;

namespace Mall.Engine.Graphs;

/// <summary>
/// The steps of a node's routine, run through its graph: a step that throws ends the graph with
/// the node named, instead of being logged as a failure of the agent's routine host. Disposed,
/// it goes back to its node to wrap the next routine's steps.
/// </summary>
internal sealed class NodeRoutineSteps(Node node) : IEnumerator<object?>
{
    private IEnumerator<object?>? steps;

    public object? Current { get; private set; }

    object? IEnumerator.Current => Current;

    /// <summary>The next wrapper in the node's pool.</summary>
    internal NodeRoutineSteps? NextFree { get; set; }

    public NodeRoutineSteps Wrap(IEnumerator<object?> wrapped)
    {
        steps = wrapped;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        // Stopped from within its own step, it may already be back in the pool.
        var current = steps;
        if (current == null) return false;
        bool more;
        try
        {
            more = current.MoveNext();
        }
        catch (Exception e)
        {
            node.Fault(e);
            more = false;
        }

        if (!more || steps != current) return false;
        Current = current.Current is IEnumerator<object?> nested and not NodeRoutineSteps ? node.WrapSteps(nested) : current.Current;
        return true;
    }

    public void Dispose()
    {
        var wrapped = steps;
        if (wrapped == null) return;
        steps = null;
        Current = null;
        wrapped.Dispose();
        node.ReturnSteps(this);
    }

    public void Reset() => throw new NotSupportedException();
}
