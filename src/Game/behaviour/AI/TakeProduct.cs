using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Routines;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Game.AI;

/// <summary>Takes a product from a provider and flies it into the hand its kind goes in.</summary>
public sealed class TakeProduct : Node
{
    private Hands hands = null!;
    private ItemFlight flight = null!;
    private ValueInput<IItemsProvider> providerPort = null!;
    private FlowOutput donePort = null!;
    private PhysicItem? item;
    private Routine? taking;

    [Inject]
    public void Construct(Hands hands, ItemsTransitor transitor)
    {
        this.hands = hands;
        // One flight for every product, so that a visit's taking allocates nothing.
        flight = transitor.Flight(OnLanded);
    }

    protected override void DeclarePorts()
    {
        donePort = AddFlowOutput("Done");
        providerPort = AddValueInput<IItemsProvider>("Items Provider");
        AddFlowInput("In", In);
    }

    private void In()
    {
        Status = NodeStatus.Running;
        var provider = providerPort.Value ?? throw new InvalidOperationException($"Node {this} got no items provider.");
        item = provider.GetItem(hands.GetPosition(HandType.MiddlePosition));
        taking?.Stop();
        taking = StartRoutine(flight.Of(item, hands.GetHandContainer(item.GuestHand)));
    }

    // A product or hand destroyed on the way ends the flight without landing, and the node stays running.
    private void OnLanded()
    {
        hands.PutItem(item!);
        item = null;
        donePort.Call();
        Status = NodeStatus.Succeeded;
    }
}
