/*
 * Checks how a GuestsQueue lays its places along a spline, which guest holds which place, and what
 * the guests hear about it. Line builds a straight queue and runs the frame in which its places
 * appear; Push adds a bare guest whose callbacks write to the shared list of messages. Tests
 * compare that list with the expected calls in order, clearing it between steps so that each
 * comparison covers one change. Others read the queue's count, fullness, positions and rotations
 * directly, or watch an obstacle that follows its length.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Game.AI;
using Mall.Game.Characters;

namespace Mall.Game.Tests.Guests;

/// <summary>The queue's places, its order and what it tells its guests; guests here are bare guest components.</summary>
public sealed class GuestsQueueTests : IDisposable
{
    private readonly SceneFixture fixture = new();
    private readonly List<string> told = [];

    public void Dispose() => fixture.Dispose();

    /// <summary>A line from z <paramref name="length"/> (the back) to its end at z 0; the head stands at 99 % of it.</summary>
    private GuestsQueue Line(float length = 5f)
    {
        var obj = fixture.Scene.Create("Queue");
        var spline = obj.AddComponent(new Engine.Splines.SplineComponent { Spline = new Engine.Splines.Spline([new Vector3(0f, 0f, length), Vector3.Zero], Engine.Splines.SplineType.Linear) });
        var queue = obj.AddComponent(new GuestsQueue { spline = spline });
        // Places do not exist until the queue has run a frame, so Max is 0 here and a queue must
        // not be used before the RunFrames below.
        Assert.Equal(0, queue.Max);
        fixture.Host.RunFrames(1);
        return queue;
    }

    private Guest Push(GuestsQueue queue, string name)
    {
        var guest = fixture.Add(new Guest(), name);
        queue.Push(guest, p => told.Add($"{name}@{p.Z:0.00}"), () => told.Add($"{name} removed"));
        return guest;
    }

    [Theory]
    [InlineData(5f, 5)]
    [InlineData(1f, 1)]
    public void Places_lie_from_the_head_backwards_at_least_the_spacing_apart(float length, int places)
    {
        var queue = Line(length);

        Assert.Equal(places, queue.Max);
        Assert.Equal(0.01f * length, queue.GetPosition(0).Z, 3);
        // Gaps may exceed the spacing by up to a hundredth of the line: at length 5 that allows
        // 1.15 to 1.20, and the places fall at 0.05, 1.25, 2.45 and so on.
        for (var i = 1; i < queue.Max; i++) Assert.InRange(queue.GetPosition(i).Z - queue.GetPosition(i - 1).Z, 1.15f, 1.15f + (0.01f * length) + 1e-4f);
        // An index past the end gives the last place: with 5 places, index 8 returns the position
        // of index 4.
        Assert.Equal(queue.GetPosition(queue.Max - 1), queue.GetPosition(queue.Max + 3));
    }

    [Fact]
    public void Guests_are_told_their_place_when_pushed_and_those_behind_a_leaver_move_up_in_order()
    {
        var queue = Line();
        var a = Push(queue, "a");
        var b = Push(queue, "b");
        var c = Push(queue, "c");
        var d = Push(queue, "d");
        Assert.Equal(["a@0.05", "b@1.25", "c@2.45", "d@3.65"], told);
        Assert.Equal(4, queue.Count);
        told.Clear();

        queue.Remove(b);
        // The guest ahead of the leaver keeps its place and hears nothing; the leaver is told
        // first, then those behind it from front to back.
        Assert.Equal(["b removed", "c@1.25", "d@2.45"], told);
        told.Clear();

        queue.Remove(a);
        Assert.Equal(["a removed", "c@0.05", "d@1.25"], told);
        Assert.Equal(0, queue.GetGuestIndex(c));
        Assert.Equal(-1, queue.GetGuestIndex(a));
        told.Clear();

        // Removing a guest that has already left changes nothing and does not call its removal
        // callback again.
        queue.Remove(a);
        Assert.Empty(told);
        Assert.Equal(2, queue.Count);
        Assert.False(queue.IsFull);
        _ = d;
    }

    [Fact]
    public void Guests_beyond_the_places_share_the_last_and_face_straight_on()
    {
        var queue = Line(2f);
        // ToList makes the pushes happen here, once and in order. Four guests go into two places,
        // so the queue accepts guests even when it is full.
        var guests = Enumerable.Range(0, 4).Select(i => Push(queue, $"g{i}")).ToList();

        Assert.Equal(2, queue.Max);
        Assert.True(queue.IsFull);
        Assert.Equal(["g0@0.02", "g1@1.18", "g2@1.18", "g3@1.18"], told);
        // The head faces along the line towards its end; the last place and beyond have nothing ahead to face from.
        Assert.Equal(Rotations.LookRotation(-Vector3.UnitZ), queue.GetRotation(guests[0]));
        Assert.All(guests.Skip(1), g => Assert.Equal(Quaternion.Identity, queue.GetRotation(g)));
    }

    /// <summary>How the last of three places is held while a guest walks to the line: what frees it, and whether it frees it.</summary>
    [Theory]
    [InlineData("stays on its way", true)]
    [InlineData("joins", true)]
    [InlineData("is taken out", false)]
    [InlineData("is destroyed", false)]
    public void A_guest_on_its_way_holds_its_place_until_it_joins(string then, bool full)
    {
        // A line of 3 has three places, so the two queued guests and the expected one fill it
        // exactly.
        var queue = Line(3f);
        Push(queue, "a");
        Push(queue, "b");
        var coming = fixture.Add(new Guest(), "coming");
        queue.Expect(coming);
        // Expecting the same guest twice must leave a single hold, or taking it out once would not
        // free the place.
        queue.Expect(coming);
        Assert.True(queue.IsFull);

        switch (then)
        {
            case "joins":
                queue.Push(coming, null, null);
                break;
            case "is taken out":
                queue.Remove(coming);
                break;
            case "is destroyed":
                coming.SceneObject.Destroy();
                // The hold has to lapse through the destruction alone, as nobody calls Remove for
                // this guest.
                fixture.Host.RunFrames(1);
                break;
        }

        Assert.Equal(full, queue.IsFull);
        // An expected guest counts towards IsFull but not towards Count until it is pushed.
        Assert.Equal(then == "joins" ? 3 : 2, queue.Count);
    }

    [Fact]
    public void A_guest_no_longer_queued_keeps_its_rotation()
    {
        var queue = Line();
        var guest = Push(queue, "a");
        // A turn that matches neither the direction of the line nor the identity, so the result
        // can only be the guest's own rotation.
        guest.Transform.Rotation = Rotations.Yaw(33f);
        queue.Remove(guest);

        Assert.Equal(Rotations.Yaw(33f), queue.GetRotation(guest));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(1.001f, false)]
    public void Peek_names_the_front_guest_and_says_whether_it_stands_within_range(float away, bool within)
    {
        var queue = Line();
        Assert.False(queue.Peek(out var nobody, 1f));
        Assert.Null(nobody);

        var front = Push(queue, "a");
        Push(queue, "b");
        // Moved sideways from the head place, so the distance equals the test value; exactly 1 is
        // still within range. The front guest is named either way, and false with a guest means it
        // has not arrived.
        front.Transform.Position = queue.GetPosition(0) + new Vector3(away, 0f, 0f);

        Assert.Equal(within, queue.Peek(out var peeked, 1f));
        Assert.Same(front, peeked);
        Assert.Equal(2, queue.Count);
    }

    [Fact]
    public void A_queue_controlled_obstacle_blocks_while_the_line_is_short_and_opens_within_a_second_once_it_is_long()
    {
        var queue = Line();
        var obstacle = fixture.Add(new Engine.Navigation.NavMeshObstacle(), "Guard");
        fixture.Add(new ObstacleControlledByQueue { guestsQueue = queue, obstacle = obstacle, countToLock = 3 });
        var seen = new List<bool>();
        void Check()
        {
            fixture.Host.RunSeconds(1f);
            seen.Add(obstacle.Enabled);
        }

        Check();
        var a = Push(queue, "a");
        Push(queue, "b");
        Check();
        Push(queue, "c");
        Check();
        queue.Remove(a);
        Check();

        // With 0 and 2 guests the obstacle blocks, with 3 it is off, and back at 2 it blocks
        // again, so reaching countToLock is what opens the way.
        Assert.Equal([true, true, false, true], seen);
    }
}
