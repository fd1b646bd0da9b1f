using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Routines;
using Mall.Game.Characters;
using Mall.Game.Rooms;

namespace Mall.Game.AI;

/// <summary>
/// Walks to the room's nearest entrance and fires "Reached" once the character stands inside the
/// room, however the walk ends. A new "In" replaces the wait of the one before.
/// </summary>
public sealed class MovingToRoom : Node
{
    private ControllingByNavMesh mover = null!;
    private CharacterContext characterContext = null!;
    private FlowOutput reached = null!;
    private ValueInput<Room> destination = null!;
    private Routine? waiting;

    [Inject]
    public void Construct(ControllingByNavMesh mover, CharacterContext characterContext)
    {
        this.mover = mover;
        this.characterContext = characterContext;
    }

    protected override void DeclarePorts()
    {
        reached = AddFlowOutput("Reached");
        destination = AddValueInput<Room>("Destination");
        AddFlowInput("In", In);
    }

    private void In()
    {
        Status = NodeStatus.Running;
        var room = destination.Value ?? throw new InvalidOperationException($"Node {this} got no room.");
        mover.SetDestination(room.GetEntrance(mover.Transform.Position).Position, null);
        waiting?.Stop();
        waiting = StartRoutine(WaitForRoom());
    }

    private IEnumerator<object?> WaitForRoom()
    {
        var room = destination.Value;
        while (characterContext.Room != room) yield return null;
        Status = NodeStatus.Succeeded;
        reached.Call();
    }
}
