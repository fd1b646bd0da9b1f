using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Characters;

namespace Mall.Game.AI;

/// <summary>
/// Walks the guest into a queue: first to a point two places behind its back, then, queued,
/// to each place the queue tells it, facing the head; "First Pos Reached" fires on arriving at
/// the head. Its place is held from the start, while it walks there. "Remove From Queue" takes
/// the guest out, so that those behind move up.
/// </summary>
public sealed class MoveToQueue : Node
{
    private readonly Action<bool> onApproached;
    private readonly Action<Vector3> onPositionChanged;
    private readonly Action<bool> onFirstReached;
    private readonly Action<bool> onPlaceReached;
    private Guest me = null!;
    private ControllingByNavMesh mover = null!;
    private ValueInput<GuestsQueue> queuePort = null!;
    private FlowOutput donePort = null!;
    private GuestsQueue? queue;

    public MoveToQueue()
    {
        onApproached = OnApproached;
        onPositionChanged = OnPositionChangeInQueue;
        onFirstReached = OnFirstReached;
        onPlaceReached = OnPlaceReached;
    }

    [Inject]
    public void Construct(Guest me, ControllingByNavMesh mover)
    {
        this.me = me;
        this.mover = mover;
    }

    protected override void DeclarePorts()
    {
        AddFlowInput("In", In);
        AddFlowInput("Remove From Queue", () => queue?.Remove(me));
        queuePort = AddValueInput<GuestsQueue>("Queue");
        donePort = AddFlowOutput("First Pos Reached");
    }

    private void In()
    {
        Status = NodeStatus.Running;
        queue = queuePort.Value ?? throw new InvalidOperationException($"Node {this} got no queue.");
        var target = Math.Clamp(queue.Count + 2, 0, queue.Max);
        queue.Expect(me);
        mover.SetDestination(queue.GetPosition(target), onApproached);
    }

    // Reached or not, the guest joins at the back as it is when it gets there.
    private void OnApproached(bool reached) => queue!.Push(me, onPositionChanged, null);

    private void OnPositionChangeInQueue(Vector3 position) =>
        mover.SetDestination(position, queue!.GetGuestIndex(me) == 0 ? onFirstReached : onPlaceReached);

    private void OnFirstReached(bool reached)
    {
        if (!reached) return;
        Status = NodeStatus.Succeeded;
        donePort.Call();
    }

    private void OnPlaceReached(bool reached) => mover.Transform.Rotation = queue!.GetRotation(me);
}
