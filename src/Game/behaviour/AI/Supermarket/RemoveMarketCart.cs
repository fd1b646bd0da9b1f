using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Misc;

namespace Mall.Game.AI.Supermarket;

/// <summary>
/// Leaves the cart behind: goods still in its basket go back to the pool, the middle hand is
/// the guest's own again, the cart is gone and the guest walks with its own walker. A cart or
/// cart walker already gone is fine.
/// </summary>
public sealed class RemoveMarketCart : Node
{
    private Guest me = null!;
    private Hands hands = null!;
    private FlowOutput done = null!;

    [Inject]
    public void Construct(Guest me, Hands hands)
    {
        this.me = me;
        this.hands = hands;
    }

    protected override void DeclarePorts()
    {
        done = AddFlowOutput("Done");
        AddFlowInput("In", () =>
        {
            Remove(me, hands);
            done.Call();
        });
    }

    public static void Remove(Guest guest, Hands hands)
    {
        while (hands.TakeItem(HandType.MiddlePosition) is { } item)
            if (item.IsAlive()) item.Utilize();
        hands.RestoreHandContainer(HandType.MiddlePosition);
        var cart = guest.GetComponentInChildren<Cart>();
        if (cart.IsAlive()) cart!.SceneObject.Destroy();
        ToggleCartNavMeshAgent.Off(guest);
    }
}
