/*
 * Puts named queues and rooms into a scene, enables a configurable start that lists some of the
 * rooms, runs the room factory's Initialize inside the world and then reads which queue each room
 * holds. Queues, rooms and start all stand before Initialize runs, since the matching is done
 * there by object name. The nested content factory makes an empty content of whatever kind is
 * asked for, so no templates or data assets are needed.
 */
using Mall.Engine.Injection;
using Mall.Engine.Splines;
using Mall.Game.AI;
using Mall.Game.Configuration;
using Mall.Game.Factories;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

/// <summary>The configurable room factory gives a room it builds without a queue the scene's queue named after the room.</summary>
public sealed class QueueAdoptionTests : IDisposable
{
    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private GuestsQueue Queue(string name) =>
        fixture.Add(new GuestsQueue { spline = fixture.Add(new SplineComponent { Spline = new Spline([System.Numerics.Vector3.Zero]) }) }, name);

    [Fact]
    public void A_built_room_without_a_queue_adopts_the_one_named_after_it_and_a_room_with_one_keeps_it()
    {
        // Room B has a queue of its own name to adopt, so keeping its own line shows that a queue
        // already set wins over a match by name.
        Queue("B");
        var own = Queue("B's own line");
        var adopted = Queue("A");
        var a = fixture.Add(new Room(), "A");
        var b = fixture.Add(new Room { GuestsQueue = own }, "B");
        var c = fixture.Add(new Room(), "C");
        // Room D has a matching queue but no entry in roomsInitData, so its null shows that the
        // name alone is not enough.
        var unlisted = fixture.Add(new Room(), "D");
        Queue("D");
        var start = new ConfigurableStart
        {
            RuntimeConfig = new StartConfig
            {
                roomsInitData = [new RoomData { KeyName = "A", State = RoomContentType.ToysStore }, new RoomData { KeyName = "B", State = RoomContentType.Lego }, new RoomData { KeyName = "C", State = RoomContentType.Coffee }],
            },
        };
        start.Enable(fixture.Host.World);
        var factory = new ConfigurableRoomsFactory(new Contents(), new DiContainer(fixture.Host.World));

        using (fixture.Host.World.Enter()) factory.Initialize();

        Assert.Same(adopted, a.GuestsQueue);
        Assert.Same(own, b.GuestsQueue);
        Assert.Null(c.GuestsQueue);
        Assert.Null(unlisted.GuestsQueue);
        // C has no queue in the scene; its state proves it was built all the same.
        Assert.Equal(RoomContentType.Coffee, c.State);
    }

    /// <summary>Makes a bare content of any kind.</summary>
    private sealed class Contents : IRoomContentFactory
    {
        public RoomContent? CreateContent(Room owner, RoomFormFactor formFactor, RoomContentType contentTypeType) =>
            owner.SceneObject.Scene.Create(contentTypeType.ToString(), owner.SceneObject).AddComponent(new RoomContent { Type = contentTypeType });

        public IReadOnlyList<RoomContentData> GetFitData(Room targetRoom) => [];

        public IReadOnlyList<RoomContentData> GetAllData() => [];

        public bool CanCreate(RoomFormFactor formFactor, RoomContentType type) => true;
    }
}
