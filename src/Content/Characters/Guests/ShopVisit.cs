using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.AI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;
using Mall.Game.Items;
using Mall.Game.Rooms;

namespace Mall.Content.Characters.Guests;

/// <summary>A small store's parts for the guest's visit: the point at its booked shelf (chosen once per visit), the points to look round at, the cash queue, the bags and the cash pile.</summary>
public sealed class ShopVisit : Node
{
    private Guest guest = null!;
    private ValueInput<Room> room = null!;
    private FlowOutput done = null!;
    private SmallStore? store;
    private ItemsOnShelf? shelfPoint;

    [Inject]
    public void Construct(Guest guest) => this.guest = guest;

    protected override void DeclarePorts()
    {
        room = AddValueInput<Room>("Room");
        done = AddFlowOutput("Out");
        AddValueOutput<PointOfInterest?>("Shelf Point", () => shelfPoint);
        AddValueOutput<IItemsProvider?>("Provider", () => shelfPoint);
        AddValueOutput("Wander Points", () => store?.wanderPois);
        AddValueOutput("Cash Queue", () => store?.CashzoneQueue);
        AddValueOutput("Bags", () => store?.BagSource);
        AddValueOutput("Cash Pile", () => store?.Cashpile);
        AddFlowInput("In", () =>
        {
            store = room.Value?.CurrentContentObject as SmallStore ?? throw new InvalidOperationException($"Node {this} got no small store.");
            shelfPoint = store.GetShelf(guest);
            done.Call();
        });
    }
}
