using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Routines;
using Mall.Game.Characters;
using Mall.Game.Rooms;

namespace Mall.Game.AI;

/// <summary>Asks the room's business to take the guest every third of a second until it agrees.</summary>
public sealed class TryBooking : Node
{
    private static readonly WaitSeconds RetryInterval = new(0.33f);

    private Guest me = null!;
    private FlowOutput donePort = null!;
    private ValueInput<Room> roomPort = null!;
    private Routine? bookingRoutine;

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
        var business = room.CurrentContentObject as IBookable ?? throw new InvalidOperationException($"Node {this}: the room {room.Name} holds no bookable business.");
        bookingRoutine = StartRoutine(Booking(business));
    }

    private IEnumerator<object?> Booking(IBookable business)
    {
        while (!business.Booking(me)) yield return RetryInterval;
        donePort.Call();
    }
}
