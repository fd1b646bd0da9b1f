/*
 * Hands the injected guest to the booking of the room's current content if that is an IBookable,
 * then fires "Done" either way, so a missing room or unbookable content lets the graph go on
 * without a booking.
 */
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Characters;
using Mall.Game.Rooms;

namespace Mall.Game.AI;

/// <summary>Books the guest into the room's business without asking whether it may visit.</summary>
public sealed class ForceBooking : Node
{
    private Guest me = null!;
    private FlowOutput done = null!;
    private ValueInput<Room> room = null!;

    [Inject]
    public void Construct(Guest me) => this.me = me;

    protected override void DeclarePorts()
    {
        AddFlowInput("In", () =>
        {
            if (room.Value?.CurrentContentObject is IBookable business) business.Booking(me);
            done.Call();
        });
        room = AddValueInput<Room>("Room");
        done = AddFlowOutput("Done");
    }
}
