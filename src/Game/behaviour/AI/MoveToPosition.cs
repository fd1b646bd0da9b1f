/*
 * Sends the mover to the position read when "In" fires, and lets the mover's callback choose the
 * output. The position is not read again during the walk, so a later change of the input has no
 * effect until the next "In".
 */
using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Characters;
using Microsoft.Extensions.Logging;

namespace Mall.Game.AI;

/// <summary>Walks to a point: "Reached" on arrival, "Interrupted" when the walk stops.</summary>
public sealed class MoveToPosition : Node
{
    /// <summary>
    /// Created once in the constructor and passed to each walk, so starting one allocates no new
    /// delegate.
    /// </summary>
    private readonly Action<bool> onMoved;
    private ControllingByNavMesh mover = null!;
    private FlowOutput reached = null!;
    private FlowOutput interrupted = null!;
    private ValueInput<Vector3> position = null!;

    public MoveToPosition() => onMoved = OnMoved;

    [Inject]
    public void Construct(ControllingByNavMesh mover) => this.mover = mover;

    protected override void DeclarePorts()
    {
        reached = AddFlowOutput("Reached");
        interrupted = AddFlowOutput("Interrupted");
        position = AddValueInput<Vector3>("Position");
        AddFlowInput("In", () => mover.SetDestination(position.Value, onMoved));
    }

    private void OnMoved(bool arrived)
    {
        if (arrived)
        {
            reached.Call();
            return;
        }

        mover.World.Log.LogDebug("MOVING INTERRUPTED");
        interrupted.Call();
    }
}
