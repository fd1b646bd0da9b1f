using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Characters;

namespace Mall.Game.AI;

/// <summary>Walks the guest to its leave point and destroys it there, or wherever its walk ends.</summary>
public sealed class GoAway : Node
{
    private readonly Action<bool> onMoved;
    private Guest guest = null!;
    private ControllingByNavMesh mover = null!;

    public GoAway() => onMoved = _ => guest.SceneObject.Destroy();

    [Inject]
    public void Construct(Guest guest, ControllingByNavMesh mover)
    {
        this.guest = guest;
        this.mover = mover;
    }

    protected override void DeclarePorts() => AddFlowInput("In", () => mover.SetDestination(guest.MoveAwayPoint, onMoved));
}
