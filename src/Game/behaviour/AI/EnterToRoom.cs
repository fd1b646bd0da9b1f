using Mall.Engine.Graphs;
using Mall.Game.Rooms;

namespace Mall.Game.AI;

/// <summary>Branches on a room's content: one flow output per <see cref="RoomContentType"/> member, named as the member.</summary>
public sealed class EnterToRoom : Node
{
    // Indexed by the member's value, so that branching needs no name of it.
    private readonly FlowOutput[] outputs = new FlowOutput[(int)Enum.GetValues<RoomContentType>().Max() + 1];
    private ValueInput<Room> room = null!;

    protected override void DeclarePorts()
    {
        room = AddValueInput<Room>("Room");
        foreach (var type in Enum.GetValues<RoomContentType>()) outputs[(int)type] = AddFlowOutput(type.ToString());
        AddFlowInput("In", () =>
        {
            var target = room.Value ?? throw new InvalidOperationException($"Node {this} got no room.");
            outputs[(int)target.State].Call();
        });
    }
}
