using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Game.AI;

/// <summary>Takes a product from a provider and flies it into the hand its kind goes in.</summary>
public sealed class TakeProduct : Node
{
    private Hands hands = null!;
    private ItemsTransitor transitor = null!;
    private ValueInput<IItemsProvider> providerPort = null!;
    private FlowOutput donePort = null!;

    [Inject]
    public void Construct(Hands hands, ItemsTransitor transitor)
    {
        this.hands = hands;
        this.transitor = transitor;
    }

    protected override void DeclarePorts()
    {
        donePort = AddFlowOutput("Done");
        providerPort = AddValueInput<IItemsProvider>("Items Provider");
        AddFlowInput("In", () => StartTask(Take));
    }

    private async Task Take(CancellationToken token)
    {
        Status = NodeStatus.Running;
        var provider = providerPort.Value ?? throw new InvalidOperationException($"Node {this} got no items provider.");
        var item = provider.GetItem(hands.GetPosition(HandType.MiddlePosition));
        await transitor.Transit(item, hands.GetHandContainer(item.GuestHand), token);
        hands.PutItem(item);
        donePort.Call();
        Status = NodeStatus.Succeeded;
    }
}
