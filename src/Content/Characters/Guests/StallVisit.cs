/*
 * A pulse on "In" resolves the room to a stall and asks it for a service point, then leaves by one
 * of two flow outputs. The value outputs read the stored fields when pulled, so they give null
 * before the first pulse.
 */
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;
using Mall.Game.Items;
using Mall.Game.Rooms;

namespace Mall.Content.Characters.Guests;

/// <summary>Takes the nearest free seat of the stall for the guest ("Seated"), or finds none ("No Seat"); gives the stall's goods and cash pile.</summary>
public sealed class StallVisit : Node
{
    private Guest guest = null!;
    private ValueInput<Room> room = null!;
    private FlowOutput seated = null!;
    private FlowOutput noSeat = null!;
    private Stall? stall;
    private GuestServicePoint? seat;

    [Inject]
    public void Construct(Guest guest) => this.guest = guest;

    protected override void DeclarePorts()
    {
        room = AddValueInput<Room>("Room");
        seated = AddFlowOutput("Seated");
        noSeat = AddFlowOutput("No Seat");
        AddValueOutput<PointOfInterest?>("Seat", () => seat);
        AddValueOutput("Goods", () => stall?.ItemsSpawner);
        AddValueOutput<ItemsPile?>("Cash Pile", () => stall?.Cashpile);
        AddFlowInput("In", () =>
        {
            // A missing room, an empty one or other content all throw here, before the fields
            // change.
            stall = room.Value?.CurrentContentObject as Stall ?? throw new InvalidOperationException($"Node {this} got no stall.");
            // The out argument fills the field before either output is called, so nodes after
            // "Seated" already read this guest's seat.
            if (stall.TryGetServicePoint(guest, out seat)) seated.Call();
            else noSeat.Call();
        });
    }
}
