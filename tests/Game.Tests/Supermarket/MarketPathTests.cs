/*
 * Checks the order of points in a MarketPath, which takes a guest's shelves one by one and gives
 * each a way in, a shelf point and a way out. Which of a shelf's points is used is partly chance,
 * and which aisle end comes first depends on where the guest is and which way it is heading. When
 * the next shelf can only be reached in the aisle just left, the route walks a stretch of aisle
 * again and starts over, logging a second lap. Tests build aisles in an AisleScene, walk the whole
 * route and compare the points and the log.
 */
using System.Numerics;
using Mall.Game.AI.AIInteractable;
using Mall.Game.AI.Supermarket;
using Mall.Game.InteractableEnvironment;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Supermarket;

/// <summary>How a supermarket route leads a guest shelf by shelf through the aisles, and how it stays finite.</summary>
public sealed class MarketPathTests : IDisposable
{
    private const string SecondLap = "SECOND LAP!";

    private static readonly Vector3 Ahead = Vector3.UnitZ;

    private readonly AisleScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Counts entries of exactly this level whose message contains the text, with upper and lower
    /// case told apart.
    /// </summary>
    private int Logged(LogLevel level, string text) => scene.Fixture.Log.Entries.Count(e => e.Level == level && e.Message.Contains(text));

    [Fact]
    public void Two_shelves_in_different_aisles_give_in_point_out_for_each_in_order()
    {
        var (aFront, aBack) = scene.Aisle(0f);
        var (bFront, bBack) = scene.Aisle(10f);
        var s1 = scene.Shelf();
        var s2 = scene.Shelf();
        var p1 = scene.Point(s1, new Vector3(1f, 0f, 0f));
        var p2 = scene.Point(s2, new Vector3(9f, 0f, 0f));

        var route = scene.Route(scene.Guest(new Vector3(0f, 0f, -10f), Ahead), s1, s2);

        Assert.Equal(6, route.Remain);
        // From the first point, heading up aisle A, only B's back end lies ahead.
        Assert.Equal<PointOfInterest>([aFront, p1, aBack, bBack, p2, bFront], AisleScene.Walk(route));
        Assert.Equal(0, Logged(LogLevel.Debug, SecondLap));
    }

    /// <summary>Two points are what a one-sided shelf has: guests sent to it spread over both.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_candidate_in_an_aisle_not_yet_visited_is_picked_the_last_too(int count)
    {
        scene.Aisle(0f);
        var shelf = scene.Shelf();
        var points = Enumerable.Range(0, count).Select(i => scene.Point(shelf, new Vector3(1f, 0f, -2f + (2f * i)))).ToList();
        var guest = scene.Guest(new Vector3(0f, 0f, -10f), Ahead);

        // Index 0 is the way in, so index 1 is the shelf point that was picked. With three even
        // candidates, one given point is missed in all 60 draws with a chance of (2/3)^60, well
        // below one in a billion.
        var picked = Enumerable.Range(0, 60).Select(_ => AisleScene.Walk(scene.Route(guest, shelf))[1]).ToHashSet();

        Assert.Equal(points.ToHashSet<PointOfInterest>(), picked);
    }

    /// <summary>
    /// Each row holds a description, the guest's position, its look direction and whether the front
    /// end is the way in. The ends lie at z −5 and 5. From z −4 looking up the aisle, the front is
    /// 1 away but behind, so the back wins at 9. From x −3 looking across, both ends lie 3 ahead,
    /// and the front is nearer along Z with 4 against 6.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Ends => new()
    {
        { "both ahead: the nearer", new Vector3(0f, 0f, -10f), Ahead, true },
        { "both ahead from the back: the nearer", new Vector3(0f, 0f, 10f), -Ahead, false },
        { "both behind: the nearer", new Vector3(0f, 0f, 12f), Ahead, false },
        { "one ahead, one behind: the one ahead though farther", new Vector3(0f, 0f, -4f), Ahead, false },
        { "one ahead, one behind, looking back: the one ahead", new Vector3(0f, 0f, 4f), -Ahead, true },
        { "across the aisle, both ahead: the nearer", new Vector3(-3f, 0f, -1f), Vector3.UnitX, true },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_way_into_an_aisle_is_the_end_ahead_or_the_nearer_when_both_lie_on_one_side(string because, Vector3 at, Vector3 look, bool front)
    {
        var (aFront, aBack) = scene.Aisle(0f);
        var target = scene.Point(scene.Shelf(), new Vector3(1f, 0f, 0f));
        scene.Link();

        var (enter, exit) = MarketPath.GetEnterAndExitPointsOfColumn(target, scene.Columns, at, look);

        // The pair is compared inside Assert.True so that a failure prints the row's description.
        Assert.True((front ? (aFront, aBack) : (aBack, aFront)) == (enter, exit), because);
    }

    [Fact]
    public void A_point_not_linked_by_exactly_two_aisle_ends_is_refused()
    {
        // A single column leaves the point with one linked end, and entering and leaving an aisle
        // takes two.
        scene.Column(new Vector3(0f, 0f, -5f));
        var target = scene.Point(scene.Shelf(), new Vector3(1f, 0f, 0f));
        scene.Link();

        var error = Assert.Throws<InvalidOperationException>(() => MarketPath.GetEnterAndExitPointsOfColumn(target, scene.Columns, Vector3.Zero, Ahead));
        Assert.Equal("Column must have 2 points", error.Message);
    }

    [Fact]
    public void A_shelf_reachable_only_in_the_aisle_just_left_walks_that_aisle_line_again_and_starts_over()
    {
        var (aFront, aBack) = scene.Aisle(0f);
        var (bFront, bBack) = scene.Aisle(10f);
        var both = scene.Shelf();
        var onlyA = scene.Shelf();
        var bothInA = scene.Point(both, new Vector3(1f, 0f, 0f));
        var bothInB = scene.Point(both, new Vector3(9f, 0f, 0f));
        var onlyInA = scene.Point(onlyA, new Vector3(-1f, 0f, 1f));

        // Only a route that uses the shared shelf's point in A has to start over: had it gone to B
        // first, aisle A would still be open for the second shelf. The helper therefore redraws
        // until A comes first.
        var walked = WalkIntoAFirst(bothInA, both, onlyA);

        // The candidate in A; A left by its back end; the aisle line of that end (its first column, the front) again;
        // then over again from where the first shelf was left: the shelf in B this time (its back end ahead), and the second shelf back in A.
        Assert.Equal<PointOfInterest>([aFront, bothInA, aBack, aBack, aFront, bBack, bothInB, bFront, aFront, onlyInA, aBack], walked);
        Assert.Equal(1, Logged(LogLevel.Debug, SecondLap));
    }

    [Fact]
    public void A_shelf_with_no_point_at_all_is_left_out_with_one_warning_however_often_the_walk_starts_over()
    {
        var (aFront, aBack) = scene.Aisle(0f);
        var (bFront, bBack) = scene.Aisle(10f);
        var pointless = scene.Shelf();
        var both = scene.Shelf();
        var onlyA = scene.Shelf();
        var bothInA = scene.Point(both, new Vector3(1f, 0f, 0f));
        var bothInB = scene.Point(both, new Vector3(9f, 0f, 0f));
        var onlyInA = scene.Point(onlyA, new Vector3(-1f, 0f, 1f));

        // The shelf without points stands first in the list, and the walk still begins with the
        // next one. Starting over goes through the shelves again, yet must not repeat the warning.
        var walked = WalkIntoAFirst(bothInA, pointless, both, onlyA);

        Assert.Equal<PointOfInterest>([aFront, bothInA, aBack, aBack, aFront, bBack, bothInB, bFront, aFront, onlyInA, aBack], walked);
        Assert.Single(scene.Fixture.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no point"));
        Assert.Equal(1, Logged(LogLevel.Debug, SecondLap));
    }

    [Fact]
    public void Second_laps_that_never_find_the_shelf_stop_after_one_per_shelf_keeping_the_route_so_far()
    {
        // With a single aisle there is no other to arrive from, so the second shelf's only point
        // stays in the aisle just left however often the route starts over.
        var (aFront, aBack) = scene.Aisle(0f);
        var first = scene.Shelf();
        var second = scene.Shelf();
        var p1 = scene.Point(first, new Vector3(1f, 0f, 0f));
        scene.Point(second, new Vector3(-1f, 0f, 0f));

        var walked = AisleScene.Walk(scene.Route(scene.Guest(new Vector3(0f, 0f, -10f), Ahead), first, second));

        // The first three points are the visit to the first shelf. Each lap then adds two: the
        // back end and the front, then the front twice, since the first lap ended there. The
        // second shelf's point never appears.
        Assert.Equal<PointOfInterest>([aFront, p1, aBack, aBack, aFront, aFront, aFront], walked);
        // Two shelves allow two laps; the route then gives up with one warning and keeps what it
        // has instead of throwing.
        Assert.Equal(2, Logged(LogLevel.Debug, SecondLap));
        Assert.Single(scene.Fixture.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    /// <summary>
    /// A route from in front of the aisles that goes to <paramref name="first"/> first, drawn
    /// afresh until one does (which aisle's candidate comes first is chance), logged alone.
    /// </summary>
    private List<PointOfInterest> WalkIntoAFirst(ItemsOnShelf first, params Shelf[] shelves)
    {
        for (var i = 0; i < 60; i++)
        {
            // Cleared before each attempt, so the lap and warning counts in the calling tests
            // belong to the returned walk alone.
            scene.Fixture.Log.Clear();
            var walked = AisleScene.Walk(scene.Route(scene.Guest(new Vector3(0f, 0f, -10f), Ahead), shelves));
            // Index 1 is the first shelf point after the way in, so the route must have at least
            // two points. With two even candidates, 60 misses in a row have a chance of 1 in 2^60,
            // and the exception below then points to a candidate that is no longer drawn.
            if (walked[1] == first) return walked;
        }

        throw new Xunit.Sdk.XunitException($"No route of 60 went to {first.Name} first.");
    }
}
