using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Characters;

namespace Mall.Game.AI;

/// <summary>
/// Walks through the waypoints one after another. The index belongs to the node for the guest's
/// whole life: after "Interrupted" a later "In" goes on with the next waypoint, and once the end
/// was passed every "In" fires "Done" at once.
/// </summary>
public sealed class MovingAlongWaypoints : Node
{
    private readonly Action<bool> onMoved;
    private ControllingByNavMesh mover = null!;
    private FlowOutput done = null!;
    private FlowOutput interrupted = null!;
    private ValueInput<List<Vector3>> waypointsPort = null!;
    private List<Vector3> waypoints = [];
    private int waypointIndex;

    public MovingAlongWaypoints() => onMoved = OnMoved;

    [Inject]
    public void Construct(ControllingByNavMesh mover) => this.mover = mover;

    protected override void DeclarePorts()
    {
        done = AddFlowOutput("Done");
        interrupted = AddFlowOutput("Interrupted");
        waypointsPort = AddValueInput<List<Vector3>>("Waypoints");
        AddFlowInput("In", In);
    }

    private void In()
    {
        waypoints = waypointsPort.Value ?? [];
        if (waypointIndex >= waypoints.Count) done.Call();
        else mover.SetDestination(waypoints[waypointIndex], onMoved);
    }

    private void OnMoved(bool reached)
    {
        waypointIndex++;
        if (!reached) interrupted.Call();
        else if (waypointIndex >= waypoints.Count) done.Call();
        else mover.SetDestination(waypoints[waypointIndex], onMoved);
    }
}
