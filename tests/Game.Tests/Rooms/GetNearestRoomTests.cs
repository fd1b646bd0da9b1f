/*
 * Tests the GetNearestRoom graph node by running it inside a small graph over rooms made for the
 * purpose. Rooms adds one room per given state, then Node builds and starts the graph and hands
 * back the live node, which the tests invoke directly. The rooms are added before the node is
 * started.
 */
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

/// <summary>The random pick among the rooms open to visitors, over one room of every kind.</summary>
public sealed class GetNearestRoomTests : IDisposable
{
    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private GetNearestRoom Node()
    {
        var g = new GraphBuilder("Pick");
        var start = g.Add<GraphStart>();
        var pick = g.Add<GetNearestRoom>("pick");
        g.Connect(start, PortNames.Out, pick, PortNames.Call);
        var owner = fixture.Add(new GraphOwner { Graph = g.Build() }, "Agent");
        // Injection comes before StartGraph so that the node has its dependencies when the graph
        // starts. The node returned is the one in the owner's running instance, found by type.
        new DiContainer(fixture.Host.World).Inject(owner);
        owner.StartGraph();
        return owner.Instance!.Nodes.OfType<GetNearestRoom>().Single();
    }

    private void Rooms(IEnumerable<RoomContentType> states)
    {
        foreach (var state in states)
        {
            var room = fixture.Add(new Room(), state.ToString());
            room.Init(fixture.Scene.Create("Content").AddComponent(new RoomContent { Type = state }));
        }
    }

    [Fact]
    public void Every_locked_room_and_business_comes_out_and_nothing_else()
    {
        Rooms(Enum.GetValues<RoomContentType>());
        var pick = Node();

        // Over a dozen rooms picked evenly, 600 draws would miss a given one with a chance of
        // (11/12)^600, about 2 in 10^23.
        var picked = Enumerable.Range(0, 600).Select(_ => pick.Invoke(null!)!.State).ToHashSet();

        var open = Enum.GetValues<RoomContentType>().Where(s => s is not (RoomContentType.None or RoomContentType.Dirty or RoomContentType.Clean));
        Assert.Equal(open.Order(), picked.Order());
    }

    [Fact]
    public void A_mall_without_an_open_room_gives_none()
    {
        Rooms([RoomContentType.None, RoomContentType.Dirty, RoomContentType.Clean]);

        Assert.Null(Node().Invoke(null!));
    }
}
