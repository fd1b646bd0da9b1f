using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.AI;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.Rooms;

namespace Mall.Content.Characters.Guests;

/// <summary>
/// Until guests choose rooms, the one stand-in choice: the queue of the nearest room open to
/// visitors within <see cref="Reach"/> whose line has a free place ("Found", with "Queue"), else "None".
/// The chosen room becomes the guest's target.
/// </summary>
public sealed class NearbyRoomQueue : Node
{
    public const float Reach = 14f;

    private Guest guest = null!;
    private IRoomsFactory rooms = null!;
    private FlowOutput found = null!;
    private FlowOutput none = null!;
    private GuestsQueue? queue;
    private Room[] roomList = [];

    [Inject]
    public void Construct(Guest guest, IRoomsFactory rooms)
    {
        this.guest = guest;
        this.rooms = rooms;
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
            if (distance >= best) continue;
            best = distance;
            queue = line;
            guest.TargetRoom = room;
        }

        if (queue == null) none.Call();
        else found.Call();
    }
}
