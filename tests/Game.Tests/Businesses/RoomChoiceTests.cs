/*
 * Checks the pure functions that score rooms and test their visibility, then the bake that
 * prepares a path's data for them. A path entry pairs a room with a point from 0 to 1 along the
 * path, where a stretch for that room ends. The choice takes these entries, the guest's own point,
 * its free hand and the guests already under way. The bake test runs last in the chain: it derives
 * such entries from entrance positions along a spline.
 */
using System.Numerics;
using Mall.Engine.Splines;
using Mall.Game.AI;
using Mall.Game.Characters;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Businesses;

/// <summary>How a guest weighs the rooms along its path, what it can see ahead, and the bake of a path's room stretches.</summary>
public sealed class RoomChoiceTests : IDisposable
{
    private readonly BusinessScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Entrances are added before Init, which attaches content of the given type. That type decides
    /// the hand and the crowd limit seen in the tests.
    /// </summary>
    private Room Room(string name, RoomContentType type, params Vector3[] entrances)
    {
        var room = scene.Fixture.Add(new Room(), name);
        foreach (var at in entrances)
        {
            var entrance = scene.Fixture.Scene.Create("Entrance").Transform;
            entrance.Position = at;
            room.entrances.Add(entrance);
        }

        room.Init(scene.Fixture.Scene.Create("Content").AddComponent(new RoomContent { Type = type }));
        return room;
    }

    /// <summary>
    /// A guest counts towards a room's crowd through its TargetRoom alone, so these guests need no
    /// position or booking.
    /// </summary>
    private List<Guest> Heading(Room room, int count) => [.. Enumerable.Range(0, count).Select(_ => { var g = scene.Guest(); g.TargetRoom = room; return g; })];

    [Fact]
    public void Equal_scores_go_to_the_earlier_entry_and_a_nearer_stretch_end_beats_a_farther_one()
    {
        var a = Room("A", RoomContentType.ToysStore);
        var b = Room("B", RoomContentType.Lego);

        // The guest stands at 0.2, so both entries lie ahead; with equal points and no crowd only
        // their order in the list separates them.
        Assert.Same(a, RoomChoice.FindPerfectRoomAlongPath([new(0.5f, a), new(0.5f, b)], 0.2f, HandType.LeftHand, []));
        Assert.Same(b, RoomChoice.FindPerfectRoomAlongPath([new(0.6f, a), new(0.5f, b)], 0.2f, HandType.LeftHand, []));
    }

    [Fact]
    public void A_crowded_room_loses_to_an_empty_one_and_from_its_cap_on_never_wins()
    {
        var store = Room("A", RoomContentType.ToysStore);
        var market = Room("M", RoomContentType.Supermarket);
        var quiet = Room("Q", RoomContentType.Lego);
        var guests = Heading(store, 10).Concat(Heading(market, 10)).ToList();

        Assert.Equal(0f, RoomChoice.GetRoomInterestingWeight(store, guests));
        // The same ten guests bring a toy store to 0 but a supermarket only to 0.5, so the crowd
        // is measured against a limit that depends on the room's type.
        Assert.Equal(0.5f, RoomChoice.GetRoomInterestingWeight(market, guests));
        Assert.Same(quiet, RoomChoice.FindPerfectRoomAlongPath([new(0.3f, store), new(0.9f, quiet)], 0.2f, HandType.LeftHand, guests));
        // A weight of 0 rules the room out even when it is the sole candidate; the result is null
        // and not the least bad room.
        Assert.Null(RoomChoice.FindPerfectRoomAlongPath([new(0.3f, store)], 0.2f, HandType.LeftHand, guests));
    }

    [Fact]
    public void Rooms_behind_the_guest_or_of_the_other_hand_are_no_candidates_but_a_candidates_passed_entry_still_counts()
    {
        var store = Room("A", RoomContentType.ToysStore);
        var stall = Room("S", RoomContentType.Coffee);
        var later = Room("L", RoomContentType.Lego);

        // The store's entry at 0.1 is behind the guest at 0.2, and the coffee stall ahead is for
        // the right hand, so nothing remains.
        Assert.Null(RoomChoice.FindPerfectRoomAlongPath([new(0.1f, store), new(0.5f, stall)], 0.2f, HandType.LeftHand, []));
        Assert.Same(stall, RoomChoice.FindPerfectRoomAlongPath([new(0.5f, stall)], 0.2f, HandType.RightHand, []));
        // The store's first stretch lies behind, its second ahead: the passed one scores above 1.
        Assert.Same(store, RoomChoice.FindPerfectRoomAlongPath([new(0.6f, later), new(0.1f, store), new(0.9f, store)], 0.2f, HandType.LeftHand, []));
        // An entry merely 0.004 ahead of the guest, close to the path's end, is refused as well.
        Assert.Null(RoomChoice.FindPerfectRoomAlongPath([new(0.999f, store)], 0.995f, HandType.LeftHand, []));
    }

    /// <summary>
    /// Both limits are exclusive: exactly 15 m and exactly 75 degrees are already out of view.
    /// </summary>
    [Theory]
    [InlineData(14.99f, 0f, true)]
    [InlineData(15f, 0f, false)]
    [InlineData(5f, 74.9f, true)]
    [InlineData(5f, 75f, false)]
    [InlineData(5f, 120f, false)]
    public void An_entrance_is_in_view_nearer_than_15_m_and_less_than_75_degrees_off(float distance, float degrees, bool inView)
    {
        var radians = degrees * MathF.PI / 180f;
        // The viewer looks along +z, so sine on x and cosine on z turn the entrance away from
        // straight ahead by the given angle.
        var room = Room("A", RoomContentType.ToysStore, new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * distance);

        Assert.Equal(inView, RoomSight.IsInView(Vector3.Zero, Vector3.UnitZ, room));
    }

    [Fact]
    public void The_median_of_an_even_count_is_the_mean_of_the_middle_two_and_of_none_zero()
    {
        // The input is unsorted on purpose: in order it is 0, 0.25, 0.75, 1, and the middle two
        // give (0.25 + 0.75) / 2 = 0.5.
        Assert.Equal(0.5f, RoomChoice.GetMedian([1f, 0f, 0.25f, 0.75f]));
        Assert.Equal(0.25f, RoomChoice.GetMedian([1f, 0f, 0.25f]));
        Assert.Equal(0f, RoomChoice.GetMedian(null));
    }

    [Fact]
    public void The_bake_opens_a_stretch_where_an_entrance_comes_into_view_splits_it_where_the_nearest_entrance_moves_and_skips_scenery()
    {
        // A 100 m path along z; room A has two doors 20 m apart beside it, B one door just past its end, in view to the last sample.
        var path = scene.Fixture.Add(new PathMetadata(), "Path");
        path.spline = path.SceneObject.AddComponent(new SplineComponent { Spline = new Spline([Vector3.Zero, new Vector3(0f, 0f, 100f)], SplineType.Linear) });
        // With doors 3 m to the side, the 75 degree limit is crossed about 3 / tan 75° = 0.8 m
        // before each door, at 29.2 m and 49.2 m. The last samples still seeing them are at 28 m
        // and 48 m.
        var a = Room("A", RoomContentType.ToysStore, new Vector3(3f, 0f, 30f), new Vector3(3f, 0f, 50f));
        var b = Room("B", RoomContentType.Lego, new Vector3(0f, 0f, 101f));
        // Its entrance at 10 m would open the first stretch if the room were not skipped by its
        // name.
        var stuff = Room(PathMetadata.StuffName, RoomContentType.Lego, new Vector3(0f, 0f, 10f));

        path.Recalculate([a, b, stuff]);

        Assert.Equal(["A", "A", "B"], path.roomMetadatas.Select(m => m.Room.Name));
        // A's first door is in view from 16 m to 28 m; from 40 m on its second door is the nearest, until 48 m.
        Assert.Equal([0.28f, 0.48f, 1f], path.roomMetadatas.Select(m => MathF.Round(m.Point, 2)));
    }
}
