/*
 * Entering In looks up the room's business and asks it at once; each refusal schedules Try again
 * through the one delayed call, until Booking returns true and Done fires, or Interrupt stops the
 * pending retry.
 */
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Routines;
using Mall.Game.Characters;
using Mall.Game.Rooms;

namespace Mall.Game.AI;

/// <summary>Asks the room's business to take the guest every third of a second until it agrees.</summary>
public sealed class TryBooking : Node
{
    private const float RetrySeconds = 0.33f;

    // Made once and restarted for every retry, instead of an iterator per booking.
    private readonly DelayedCall nextTry;

    private Guest me = null!;
    private FlowOutput donePort = null!;
    private ValueInput<Room> roomPort = null!;
    private IBookable? business;
    private Routine? bookingRoutine;

    public TryBooking() => nextTry = new DelayedCall(Try);

    [Inject]
    public void Construct(Guest me) => this.me = me;

    protected override void DeclarePorts()
    {
        donePort = AddFlowOutput("Done");
        roomPort = AddValueInput<Room>("Room");
        AddFlowInput("In", In);
        AddFlowInput("Interrupt", () => bookingRoutine?.Stop());
    }

    private void In()
    {
        Status = NodeStatus.Running;
        var room = roomPort.Value ?? throw new InvalidOperationException($"Node {this} got no room.");
        // An empty room and a business that can't be booked both throw here. Retries keep asking
        // this instance, even if the room's content changes meanwhile.
        business = room.CurrentContentObject as IBookable ?? throw new InvalidOperationException($"Node {this}: the room {room.Name} holds no bookable business.");
        // A retry pending from an earlier entry shares nextTry, so it must end before the new
        // attempt.
        bookingRoutine?.Stop();
        bookingRoutine = null;
        Try();
    }

    private void Try()
    {
        // The first attempt runs inside In, so Done can fire before In returns.
        if (business!.Booking(me)) donePort.Call();
        else bookingRoutine = StartRoutine(nextTry.After(RetrySeconds));
    }
}
