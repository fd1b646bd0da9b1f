using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Misc;

namespace Mall.Game.AI.Supermarket;

/// <summary>
/// Switches the guest between its own walker and a cart walker of the same speed ("IsOn"); the
/// walk under way goes on to the same destination with the new walker.
/// </summary>
public sealed class ToggleCartNavMeshAgent : Node
{
    private Guest me = null!;
    private ValueInput<bool> isOn = null!;
    private FlowOutput done = null!;

    [Inject]
    public void Construct(Guest me) => this.me = me;

    protected override void DeclarePorts()
    {
        isOn = AddValueInput<bool>("IsOn");
        done = AddFlowOutput("Done");
        AddFlowInput("In", () =>
        {
            if (isOn.Value) On(me);
            else Off(me);
            done.Call();
        });
    }

    public static void On(Guest guest)
    {
        var plain = Plain(guest);
        plain.Enabled = false;
        // Switched on twice, the guest keeps the one cart walker it has.
        var cart = Live(guest) ?? guest.SceneObject.AddComponent(new CartNavMeshAgent());
        cart.Speed = plain.Speed;
        Mover(guest).SetNavMeshAgent(cart);
    }

    /// <summary>Back to the guest's own walker; a cart walker already gone is fine.</summary>
    public static void Off(Guest guest)
    {
        var plain = Plain(guest);
        plain.Enabled = true;
        Mover(guest).SetNavMeshAgent(plain);
        Live(guest)?.Destroy();
    }

    private static CartNavMeshAgent? Live(Guest guest)
    {
        var agent = guest.GetComponent<CartNavMeshAgent>();
        return agent.IsAlive() ? agent : null;
    }

    private static SimpleNavMeshAgent Plain(Guest guest) =>
        guest.GetComponent<SimpleNavMeshAgent>() ?? throw new InvalidOperationException($"The guest {guest.Name} has no walker of its own.");

    private static ControllingByNavMesh Mover(Guest guest) =>
        guest.GetComponent<ControllingByNavMesh>() ?? throw new InvalidOperationException($"The guest {guest.Name} has no navigation mover.");
}
