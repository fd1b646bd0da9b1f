using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.AI;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.Rooms;

namespace Mall.Content.Characters.Guests;

/// <summary>
/// Until guests choose rooms, the one stand-in choice: the queue of the nearest room open to
/// visitors within <see cref="Reach"/> whose line has a place for one more, counting the guests
/// already on their way to it ("Found", with "Queue"), else "None". The chosen room becomes the
/// guest's target.
/// </summary>
public sealed class NearbyRoomQueue : Node
{
    public const float Reach = 14f;

    private Guest guest = null!;
    private IRoomsFactory rooms = null!;
    private IGuestFactory guests = null!;
    private FlowOutput found = null!;
    private FlowOutput none = null!;
    private GuestsQueue? queue;
    private Room[] roomList = [];

    [Inject]
    public void Construct(Guest guest, IRoomsFactory rooms, IGuestFactory guests)
    {
        this.guest = guest;
        this.rooms = rooms;
        this.guests = guests;

        // Copied while the guest is made, rather than when it first looks for a queue.
        roomList = [.. rooms.Rooms];
    }

    protected override void DeclarePorts()
    {
        found = AddFlowOutput("Found");
        none = AddFlowOutput("None");
        AddValueOutput("Queue", () => queue!);
        AddFlowInput("In", In);
    }

    private void In()
    {
        var position = guest.Transform.Position;
        var best = Reach;
        queue = null;
        // The factory's rooms are fixed once built; copied so that looking allocates nothing.
        if (roomList.Length != rooms.Rooms.Count) roomList = [.. rooms.Rooms];
        foreach (var room in roomList)
        {
            var line = room.GuestsQueue;
            if (!room.IsAvailableForVisitors || line == null || line.Max == 0 || line.IsFull) continue;
            var distance = System.Numerics.Vector3.Distance(position, line.GetPosition(0));
            if (distance >= best || Heading(room) >= line.Max) continue;
            best = distance;
            queue = line;
            guest.TargetRoom = room;
        }

        if (queue == null) none.Call();
        else found.Call();
    }

    /// <summary>Guests queued at the room or on their way there.</summary>
    private int Heading(Room room)
    {
        var count = 0;
        var all = guests.Guests;
        for (var i = 0; i < all.Count; i++)
            if (all[i].TargetRoom == room && all[i] != guest) count++;
        return count;
    }
}
