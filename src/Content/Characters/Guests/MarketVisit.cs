using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.AI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.AI.Supermarket;
using Mall.Game.Characters;
using Mall.Game.Items;
using Mall.Game.Rooms;

namespace Mall.Content.Characters.Guests;

/// <summary>
/// The supermarket's parts for the guest's visit and the walk along its booked route: "Next"
/// leads on to the route's next point ("Point") or, the route walked, picks the checkout with
/// the shortest queue ("Route Done"); "Reached" says whether the guest stands at a shelf ("At
/// Shelf") or only passed an aisle end, and "Taken" counts the shelf as done.
/// </summary>
public sealed class MarketVisit : Node
{
    private Guest guest = null!;
    private ValueInput<Room> room = null!;
    private FlowOutput done = null!;
    private FlowOutput point = null!;
    private FlowOutput routeDone = null!;
    private FlowOutput atShelf = null!;
    private Market? market;
    private MarketPath? route;
    private GuestsQueue? queue;

    [Inject]
    public void Construct(Guest guest) => this.guest = guest;

    protected override void DeclarePorts()
    {
        room = AddValueInput<Room>("Room");
        done = AddFlowOutput("Out");
        point = AddFlowOutput("Point");
        routeDone = AddFlowOutput("Route Done");
        atShelf = AddFlowOutput("At Shelf");
        AddValueOutput<PointOfInterest?>("Cart Entrance", () => market?.cartEntrance);
        AddValueOutput("Route", () => route);
        AddValueOutput<IItemsProvider?>("Provider", () => route?.GetCurrentPointOfInterest() as ItemsOnShelf);
        AddValueOutput("Cash Queue", () => queue);
        AddValueOutput("Bags", () => queue == null ? null : market?.GetBagSource(queue));
        AddValueOutput("Cash Pile", () => market?.cashPile);
        AddFlowInput("In", () =>
        {
            market = room.Value?.CurrentContentObject as Market ?? throw new InvalidOperationException($"Node {this} got no supermarket.");
            route = market.GetMarketPathForBookedGuest(guest);
            queue = null;
            done.Call();
        });
        AddFlowInput("Next", Next);
        AddFlowInput("Reached", () =>
        {
            if (Route.GetCurrentPointOfInterest() is ItemsOnShelf) atShelf.Call();
            else Advance();
        });
        AddFlowInput("Taken", Advance);
    }

    private MarketPath Route => route ?? throw new InvalidOperationException($"Node {this} has no route: its visit did not start.");

    private void Advance()
    {
        Route.ReportCurrentPointReached();
        Next();
    }

    private void Next()
    {
        if (Route.Remain > 0)
        {
            point.Call();
            return;
        }

        queue = market!.GetQueue();
        routeDone.Call();
    }
}
