using Mall.Engine.Graphs;
using Mall.Game.Rooms;

namespace Mall.Game.AI;

/// <summary>Branches on a room's content: one flow output per <see cref="RoomContentType"/> member, named as the member.</summary>
public sealed class EnterToRoom : Node
{
    private readonly Dictionary<string, FlowOutput> outputs = [];
    private ValueInput<Room> room = null!;

    protected override void DeclarePorts()
    {
        room = AddValueInput<Room>("Room");
        foreach (var name in Enum.GetNames<RoomContentType>()) outputs[name] = AddFlowOutput(name);
        AddFlowInput("In", () =>
        {
            var target = room.Value ?? throw new InvalidOperationException($"Node {this} got no room.");
            outputs[target.State.ToString()].Call();
        });
    }
}
