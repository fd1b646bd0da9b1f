using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;

namespace Mall.Game.AI;

/// <summary>
/// Walks to a point of interest, through its turn point when it has one (turning to the point's
/// heading there), and fires "Done" when the approach ends, arrived or not.
/// </summary>
public sealed class MoveToAIPOI : Node
{
    private readonly Action<bool> onTurnPoint;
    private readonly Action<bool> onPoint;
    private ControllingByNavMesh mover = null!;
    private FlowOutput done = null!;
    private ValueInput<PointOfInterest> poiPort = null!;
    private PointOfInterest? poi;

    public MoveToAIPOI()
    {
        onTurnPoint = OnTurnPoint;
        onPoint = OnPoint;
    }

    [Inject]
    public void Construct(ControllingByNavMesh mover) => this.mover = mover;

    protected override void DeclarePorts()
    {
        done = AddFlowOutput("Done");
        poiPort = AddValueInput<PointOfInterest>("POI");
        AddFlowInput("In", In);
    }

    private void In()
    {
        Status = NodeStatus.Running;
        poi = poiPort.Value ?? throw new InvalidOperationException($"Node {this} got no point of interest.");
        if (poi.IsSpecificTurnSectionPoint) mover.SetDestination(poi.TurnSectionPoint, onTurnPoint);
        else mover.SetDestination(poi.Position, onPoint);
    }

    private void OnTurnPoint(bool reached)
    {
        var euler = mover.Transform.EulerAnglesDegrees;
        mover.Transform.EulerAnglesDegrees = euler with { Y = poi!.LookRotation };
        mover.SetDestination(poi.Position, onPoint);
    }

    private void OnPoint(bool reached)
    {
        Status = NodeStatus.Succeeded;
        done.Call();
    }
}
