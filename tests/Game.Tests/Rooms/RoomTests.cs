/*
 * Covers a single room: which entrance it offers, when it takes visitors, and how its content and
 * state change. Room.Init is the step that takes over a content: it sets the owner, the current
 * content and the state, and destroys the content held before. MakeClean and RemoveCurrentContent
 * each change only one side of that, so state and content can differ afterwards. Checks on
 * destruction come after a frame has run.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

public sealed class RoomTests : IDisposable
{
    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private Room RoomWith(params Vector3[] entrances)
    {
        var room = fixture.Add(new Room(), "M3");
        // The room is moved before its entrances are made: they are its children, and moving it
        // later would carry them along.
        room.Transform.Position = new Vector3(-8f, 0f, -9f);
        foreach (var at in entrances)
        {
            var entrance = fixture.Scene.Create("Entrance", room.SceneObject);
            entrance.Transform.Position = at;
            room.entrances.Add(entrance.Transform);
        }

        return room;
    }

    private RoomContent Content(RoomContentType type) => fixture.Add(new RoomContent { Type = type }, type.ToString());

    /// <summary>
    /// The last value is the index of the expected entrance, with -1 for the room's own transform.
    /// From (2, 0, 9) the entrances lie about 9.06 and 9.85 away, so index 0 wins; in the last row
    /// the first is 3 away by height alone and loses to 2.5.
    /// </summary>
    public static TheoryData<Vector3[], Vector3, int> Entrances => new()
    {
        // No entrances: the room itself.
        { [], new Vector3(5f, 0f, 5f), -1 },
        { [new(1f, 0f, 0f), new(6f, 0f, 0f)], new Vector3(5f, 0f, 0f), 1 },
        { [new(1f, 0f, 0f), new(6f, 0f, 0f)], new Vector3(2f, 0f, 9f), 0 },
        // Equally far: the first in the list.
        { [new(-2f, 0f, 0f), new(2f, 0f, 0f)], Vector3.Zero, 0 },
        // Distance is measured in three dimensions.
        { [new(0f, 3f, 0f), new(2.5f, 0f, 0f)], Vector3.Zero, 1 },
    };

    [Theory]
    [MemberData(nameof(Entrances))]
    public void The_entrance_nearest_to_a_point_is_chosen(Vector3[] entrances, Vector3 from, int expected)
    {
        var room = RoomWith(entrances);

        var entrance = room.GetEntrance(from);

        Assert.Same(expected < 0 ? room.Transform : room.entrances[expected], entrance);
    }

    [Theory]
    [InlineData(RoomContentType.None, false)]
    [InlineData(RoomContentType.Locked, true)]
    [InlineData(RoomContentType.Dirty, false)]
    [InlineData(RoomContentType.Clean, false)]
    [InlineData(RoomContentType.ToysStore, true)]
    [InlineData(RoomContentType.Cfc, true)]
    [InlineData(RoomContentType.Supermarket, true)]
    [InlineData(RoomContentType.Candies, true)]
    public void Locked_rooms_and_businesses_take_visitors(RoomContentType type, bool available)
    {
        var room = RoomWith();
        // The None row never calls Init, so it covers a room that has had no content yet.
        if (type != RoomContentType.None) room.Init(Content(type));

        Assert.Equal(available, room.IsAvailableForVisitors);
    }

    [Fact]
    public void A_new_content_replaces_the_old_one_and_sets_the_state()
    {
        var room = RoomWith();
        var dirty = Content(RoomContentType.Dirty);

        room.Init(dirty);
        // The frame gives a pending destruction time to take effect, so the content being alive
        // afterwards means something.
        fixture.Host.RunFrames(1);
        Assert.True(dirty.IsAlive(), "The first content destroys nothing.");
        Assert.Same(dirty, room.CurrentContentObject);
        Assert.Same(room, dirty.Owner);
        Assert.Equal(RoomContentType.Dirty, room.State);

        // The second Init destroys the old content's whole scene object, not just its component.
        var shop = Content(RoomContentType.Lego);
        room.Init(shop);
        fixture.Host.RunFrames(1);
        Assert.False(dirty.SceneObject.IsAlive());
        Assert.Same(shop, room.CurrentContentObject);
        Assert.Equal(RoomContentType.Lego, room.State);
    }

    [Fact]
    public void Making_clean_and_removing_the_content_touch_only_what_they_say()
    {
        var room = RoomWith();
        var dirty = Content(RoomContentType.Dirty);
        room.Init(dirty);

        // Only the state changes: the dirty content stays in place until it is removed or
        // replaced.
        room.MakeClean();
        Assert.Equal(RoomContentType.Clean, room.State);
        Assert.Same(dirty, room.CurrentContentObject);

        room.RemoveCurrentContent();
        fixture.Host.RunFrames(1);
        Assert.False(dirty.SceneObject.IsAlive());
        // The reference is kept although its object is gone, so CurrentContentObject being set
        // does not mean that the content is alive; IsAlive tells.
        Assert.Same(dirty, room.CurrentContentObject);
        Assert.Equal(RoomContentType.Clean, room.State);

        // Nothing left to remove: nothing happens.
        room.RemoveCurrentContent();
        fixture.Host.RunFrames(1);
    }
}
