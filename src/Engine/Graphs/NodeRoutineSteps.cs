using System.Collections;

namespace Mall.Engine.Graphs;

/// <summary>
/// The steps of a node's routine, run through its graph: a step that throws ends the graph with
/// the node named, instead of being logged as a failure of the agent's routine host.
/// </summary>
internal sealed class NodeRoutineSteps(Node node, IEnumerator<object?> steps) : IEnumerator<object?>
{
    public object? Current { get; private set; }

    object? IEnumerator.Current => Current;

    public bool MoveNext()
    {
        bool more;
        try
        {
            more = steps.MoveNext();
        }
        catch (Exception e)
        {
            node.Fault(e);
            more = false;
        }

        if (!more) return false;
        Current = steps.Current is IEnumerator<object?> nested and not NodeRoutineSteps ? new NodeRoutineSteps(node, nested) : steps.Current;
        return true;
    }

    public void Dispose() => steps.Dispose();

    public void Reset() => throw new NotSupportedException();
}
