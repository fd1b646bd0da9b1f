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
    // Made once and restarted for every frame of the wait, instead of an iterator per walk.
    private readonly DelayedCall nextFrame;
    private ControllingByNavMesh mover = null!;
    private CharacterContext characterContext = null!;
    private FlowOutput reached = null!;
    private ValueInput<Room> destination = null!;
    private Room? room;
    private Routine? waiting;

    public MovingToRoom() => nextFrame = new DelayedCall(Check);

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
        var target = destination.Value ?? throw new InvalidOperationException($"Node {this} got no room.");
        mover.SetDestination(target.GetEntrance(mover.Transform.Position).Position, null);
        waiting?.Stop();
        waiting = null;
        room = target;
        Check();
    }

    private void Check()
    {
        if (characterContext.Room != room)
        {
            // A zero wait resumes in the next frame.
            waiting = StartRoutine(nextFrame.After(0f));
            return;
        }

        Status = NodeStatus.Succeeded;
        reached.Call();
    }
}
