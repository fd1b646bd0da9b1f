/*
 * Runs a chain of single looks: "In" reads the path and looks at once, and each look that finds
 * nothing schedules the next, until one succeeds or "Interrupt" stops the pending one. A look asks
 * RoomChoice for a candidate per free hand, then checks that the guest can see it and that it can
 * be booked or queued for. The choice is stored before an output fires, because later nodes read
 * it from "Room" or from the guest.
 */
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Routines;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.Rooms;

namespace Mall.Game.AI;

/// <summary>
/// Polls every 1.1 s for a room along the guest's path worth entering, for each free hand: a
/// business that can take the guest with nobody queueing is booked at once ("Found"), else a
/// queue with a free place is joined unbooked ("Found Queue"). The chosen room becomes the
/// guest's target.
/// </summary>
public sealed class LookingForRoom : Node
{
    private const float PollSeconds = 1.1f;
    /// <summary>
    /// Order of preference: a room that suits the left hand ends the look before the right hand is
    /// considered.
    /// </summary>
    private static readonly HandType[] HandOrder = [HandType.LeftHand, HandType.RightHand];

    // Made once and restarted for every poll, instead of an iterator per look.
    private readonly DelayedCall nextPoll;
    private ControllingByNavMesh mover = null!;
    private Guest me = null!;
    private Hands hands = null!;
    private IGuestFactory guestFactory = null!;
    private FlowOutput foundPort = null!;
    private FlowOutput queueFoundPort = null!;
    private ValueInput<PathMetadata> pathPort = null!;
    private Room? foundedRoom;
    private PathMetadata? path;
    private Routine? lookingRoutine;

    public LookingForRoom() => nextPoll = new DelayedCall(Poll);

    [Inject]
    public void Construct(IRoomsFactory roomsFactory, ControllingByNavMesh mover, Guest me, Hands hands, IGuestFactory guestFactory)
    {
        this.mover = mover;
        this.me = me;
        this.hands = hands;
        this.guestFactory = guestFactory;
    }

    protected override void DeclarePorts()
    {
        foundPort = AddFlowOutput("Found");
        queueFoundPort = AddFlowOutput("Found Queue");
        pathPort = AddValueInput<PathMetadata>("PathMeta");
        AddValueInput<float>("PathProgress");
        AddValueOutput("Room", () => foundedRoom);
        AddFlowInput("In", In);
        AddFlowInput("Interrupt", () => lookingRoutine?.Stop());
    }

    /// <summary>
    /// The guest's progress is taken by projecting its current position onto the spline, so it is
    /// up to date at each look.
    /// </summary>
    public Room? FindPerfectRoomAlongPath(PathMetadata path, HandType forHand) =>
        RoomChoice.FindPerfectRoomAlongPath(path.roomMetadatas, path.spline.Project(mover.Transform.Position), forHand, guestFactory.Guests);

    public bool WannaEnterToRoom(Room room) =>
        room.IsAvailableForVisitors && RoomSight.IsInView(mover.Transform.Position, mover.Transform.Forward, room);

    private void In()
    {
        path = pathPort.Value ?? throw new InvalidOperationException($"Node {this} got no path.");
        // Without this, a second "In" during a wait would leave two chains of looks running.
        lookingRoutine?.Stop();
        lookingRoutine = null;
        Poll();
    }

    private void Poll()
    {
        if (!TryChoose(path!)) lookingRoutine = StartRoutine(nextPoll.After(PollSeconds));
    }

    private bool TryChoose(PathMetadata along)
    {
        for (var i = 0; i < HandOrder.Length; i++)
        {
            var hand = HandOrder[i];
            // With both hands full, each turn is skipped and the look fails, so polling goes on
            // until a hand is free.
            if (hands.IsHandHasCargo(hand)) continue;
            var room = FindPerfectRoomAlongPath(along, hand);
            if (room == null || !WannaEnterToRoom(room)) continue;
            var queue = room.GuestsQueue;
            // A room without a queue counts as having nobody waiting. If guests are waiting, even
            // a business that could take this one is not booked, which keeps it from jumping the
            // line.
            if (room.CurrentContentObject is IBookable business && business.CanVisit(me) && (queue == null || queue.IsEmpty))
            {
                Choose(room);
                // Booked before the output fires, so the nodes that follow find the booking made.
                business.Booking(me);
                foundPort.Call();
                return true;
            }

            // Reached, for example, when two guests wait in a queue of five places. A full or
            // missing queue moves on to the next hand.
            if (queue != null && !queue.IsFull)
            {
                Choose(room);
                queueFoundPort.Call();
                return true;
            }
        }

        return false;
    }

    private void Choose(Room room)
    {
        foundedRoom = room;
        me.TargetRoom = room;
    }
}
