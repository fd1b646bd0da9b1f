/*
 * Tests single flights, mostly without a pile: Transit returns a task, takes its first step within
 * the call and then moves the item once per frame along an arc. A flight ends by reaching its
 * length, by coming close to its destination, or cancelled when its token fires or either end is
 * destroyed. The tests step frames by hand and read the task and the item's transform in between.
 * The last ones check the shipped settings and that flying allocates nothing per frame.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Animation;
using Mall.Engine.Assets;
using Mall.Engine.Hosting;
using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.Tests.Items;

public sealed class ItemsTransitorTests
{
    private static Transform Spot(ItemsScene s, Vector3 position)
    {
        var spot = s.Scene.Create("Destination").Transform;
        spot.Position = position;
        return spot;
    }

    [Theory]
    [InlineData(0.09f, 6)]
    [InlineData(0.26f, 16)]
    [InlineData(0.505f, 31)]
    public void A_flight_lands_in_the_first_frame_its_clock_reaches_its_length(float maxTime, int frames)
    {
        using var s = new ItemsScene(maxTime);
        var destination = Spot(s, new Vector3(40f, 0f, 0f));
        var item = s.Item();

        var flight = s.Transitor.Transit(item, destination);
        // Stops one frame short, so that the landing frame is pinned from both sides.
        s.Host.RunFrames(frames - 1);
        Assert.False(flight.IsCompleted);
        Assert.NotSame(destination, item.Transform.Parent);

        s.Host.RunFrames(1);
        Assert.True(flight.IsCompletedSuccessfully);
        Assert.Same(destination, item.Transform.Parent);
        // Ties the table to the frame time: the frames counted may exceed maxTime / FrameTime by
        // at most two.
        Assert.True((frames - 1) * HeadlessHost.FrameTime <= maxTime + HeadlessHost.FrameTime);
    }

    /// <summary>
    /// The two distances enclose the range within which an item snaps to its destination: 0.29 is
    /// inside, 0.31 outside.
    /// </summary>
    [Theory]
    [InlineData(0.29f, true)]
    [InlineData(0.31f, false)]
    public void A_flight_that_starts_near_its_destination_lands_on_its_first_step(float distance, bool landsAtOnce)
    {
        using var s = new ItemsScene();
        var item = s.Item();
        var destination = Spot(s, item.Transform.Position + new Vector3(distance, 0f, 0f));

        var flight = s.Transitor.Transit(item, destination);

        // Read without running a frame, so the first step must have been taken inside Transit
        // itself.
        Assert.Equal(landsAtOnce, flight.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_destination_that_comes_close_catches_the_item_early()
    {
        // With two seconds to fly, the clock is nowhere near its end after six frames, so only
        // closeness can explain the landing.
        using var s = new ItemsScene(maxTime: 2f);
        var item = s.Item();
        var destination = Spot(s, new Vector3(30f, 0f, 0f));
        var flight = s.Transitor.Transit(item, destination);
        s.Host.RunFrames(5);

        destination.Position = item.Transform.Position + new Vector3(0f, 0.2f, 0f);
        s.Host.RunFrames(1);

        Assert.True(flight.IsCompletedSuccessfully);
    }

    [Fact]
    public void Landing_puts_the_item_at_its_pivot_and_keeps_its_world_scale()
    {
        using var s = new ItemsScene();
        var item = s.Item();
        item.pivotOffset = new Vector3(0.1f, 0.2f, 0f);
        item.pivotRotation = new Vector3(0f, 90f, 0f);
        item.Transform.LocalScale = new Vector3(2f);
        var destination = Spot(s, new Vector3(5f, 1f, 0f));
        // An item of world scale 2 under a parent of scale 0.5 needs a local scale of 4. The
        // offset is compared in local space, so it is not corrected for the parent's scale.
        destination.LocalScale = new Vector3(0.5f);

        var flight = s.Transitor.Transit(item, destination);
        s.Host.RunFrames(s.FlightFrames);

        Assert.True(flight.IsCompletedSuccessfully);
        Assert.Same(destination, item.Transform.Parent);
        Assert.Equal(item.pivotOffset, item.Transform.LocalPosition);
        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(Quaternion.Dot(EulerAngles.ToQuaternion(item.pivotRotation), item.Transform.LocalRotation) > 0.9999f);
        Assert.True(Vector3.Distance(new Vector3(2f), item.Transform.LossyScale) < 1e-4f);
    }

    [Theory]
    [InlineData(ItemType.Balloon, false)]
    [InlineData(ItemType.Coffee, true)]
    public void Only_balloons_keep_their_pose_in_flight(ItemType type, bool spins)
    {
        using var s = new ItemsScene();
        var item = s.Item(type);
        var start = item.Transform.Rotation;
        var flight = s.Transitor.Transit(item, Spot(s, Vector3.Zero));

        // Enough frames for a spin to show while the flight is still under way, as the next check
        // confirms.
        s.Host.RunFrames(4);

        Assert.False(flight.IsCompleted);
        Assert.Equal(spins, Quaternion.Dot(start, item.Transform.Rotation) < 0.9999f);
    }

    [Fact]
    public void A_cancelled_flight_leaves_the_item_where_it_was()
    {
        using var s = new ItemsScene();
        var item = s.Item();
        var destination = Spot(s, Vector3.Zero);
        using var cancel = new CancellationTokenSource();
        var flight = s.Transitor.Transit(item, destination, cancel.Token);
        s.Host.RunFrames(3);
        var whereLeft = item.Transform.Position;

        cancel.Cancel();
        // Runs a full flight's length after the cancel, so any step still being taken would move
        // the item away from where it was left.
        s.Host.RunFrames(s.FlightFrames);

        Assert.True(flight.IsCanceled);
        Assert.Null(item.Transform.Parent);
        Assert.Equal(whereLeft, item.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flight_whose_item_or_destination_is_destroyed_ends_cancelled(bool destroyDestination)
    {
        using var s = new ItemsScene();
        var item = s.Item();
        var destination = Spot(s, Vector3.Zero);
        var flight = s.Transitor.Transit(item, destination);
        s.Host.RunFrames(2);

        (destroyDestination ? destination.SceneObject : item.SceneObject).Destroy();
        // Destruction is noticed on the flight's next step, so a frame must pass before the task
        // shows it.
        s.Host.RunFrames(1);

        Assert.True(flight.IsCanceled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pile_clears_the_slot_of_a_flight_whose_item_or_head_is_destroyed(bool destroyHead)
    {
        using var s = new ItemsScene();
        var view = new StackPileView();
        var pile = s.Pile(view);
        var (doomed, other) = (s.Item(), s.Item());
        pile.Put(doomed);
        pile.Put(other);
        s.Host.RunFrames(2);

        (destroyHead ? view.Head.SceneObject : doomed.SceneObject).Destroy();
        // Long enough for the surviving flight to land, so that the count below is final.
        s.Host.RunFrames(s.FlightFrames);

        Assert.Equal(0, pile.IncomingsCount);
        Assert.DoesNotContain(doomed, pile.GetEnumeratorIncludeTransitions());
        // Both flights aim at the head, so losing it ends both and nothing settles. Losing one
        // item leaves the other to land.
        Assert.Equal(destroyHead ? 0 : 1, pile.Count.CurrentValue);
        Assert.DoesNotContain(s.Log.Entries, e => e.Level >= Microsoft.Extensions.Logging.LogLevel.Error);
    }

    [Fact]
    public void The_arc_is_raised_over_the_midpoint_and_scattered_within_bounds()
    {
        // With the curve held at one half, the first drawn point gives the arc's control point away.
        using var s = new ItemsScene(timeCurve: AnimationCurve.Constant(0f, 1f, 0.5f));
        var lowered = false;
        for (var i = 0; i < 60; i++)
        {
            var start = new Vector3(i % 7, 0f, 20f + i % 5);
            var end = new Vector3(-3f, 1f, i % 3);
            var item = s.Item(new Vector3(0.3f), position: start);
            // The task is dropped because only the first step matters, and that has been taken by
            // the time the call returns.
            _ = s.Transitor.Transit(item, Spot(s, end));

            // At t = 0.5 a quadratic Bézier curve lies at 0.25 start + 0.5 control + 0.25 end;
            // solved for the control point, this gives the line below.
            var control = 2f * (item.Transform.Position - 0.25f * start - 0.25f * end);
            // What remains after taking away the unscattered control point, 5 above the midpoint,
            // is the scatter: up to 2.5 sideways and 0.5 up or down, with 0.001 for rounding.
            var offset = control - ((start + end) / 2f + new Vector3(0f, 5f, 0f));
            Assert.InRange(new Vector2(offset.X, offset.Z).Length(), 0f, 2.5f + 1e-3f);
            Assert.InRange(offset.Y, -0.5f - 1e-3f, 0.5f + 1e-3f);
            lowered |= offset.Y < 0f;
        }

        // At least one of the 60 arcs must fall below the nominal height, which shows that the
        // vertical scatter also goes downwards.
        Assert.True(lowered);
    }

    [Fact]
    public void The_shipped_flights_are_short_and_end_on_their_destination()
    {
        var settings = new AssetStore(AssetStore.FindDefaultRoot()).LoadSettings<ItemsTransitorSettings>();

        Assert.InRange(settings.maxTime, 0.3f, 1f);
        Assert.Equal((0f, 1f), (settings.timeCurve.Evaluate(0f), settings.timeCurve.Evaluate(1f)));
        // Samples the curve every 0.02 from 0 to 1; each neighbouring pair must not fall, though
        // it may stay level.
        var samples = Enumerable.Range(0, 51).Select(i => settings.timeCurve.Evaluate(i / 50f)).ToArray();
        Assert.True(samples.Zip(samples.Skip(1)).All(p => p.Second >= p.First), "the arc parameter must never run backwards");
    }

    [Fact]
    public void Items_in_flight_allocate_nothing_per_frame()
    {
        using var s = new ItemsScene(maxTime: 2f);
        var destination = Spot(s, new Vector3(40f, 0f, 0f));
        // ToList starts all fifty flights here; left lazy, they would start only at the final
        // check, after the frames were measured.
        var flights = Enumerable.Range(0, 50).Select(i => s.Transitor.Transit(s.Item(new Vector3(0.3f), position: new Vector3(0f, 0f, i)), destination)).ToList();

        // A long warm-up, so that every stage of a flight has run once before frames are counted.
        FrameAllocations.AssertNone(s.Host, warmUpFrames: 40, measuredFrames: 60);

        // Guards the measurement: had a flight landed during the 100 frames, part of them would
        // have counted an idle item.
        Assert.DoesNotContain(flights, f => f.IsCompleted);
    }
}
