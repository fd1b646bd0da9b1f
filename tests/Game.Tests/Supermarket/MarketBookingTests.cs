/*
 * Checks how a supermarket admits guests: a booking is accepted while the charges on its active
 * shelves outnumber the route points that booked guests still have ahead. An accepted booking
 * yields a route, and walking that route lowers the count and lets others in. Further tests cover
 * how a total of charges is split over the shelves and which checkout a paying guest joins. The
 * Market helper builds the shop in an AisleScene, while checkouts and their waiting guests come
 * from a separate BusinessScene.
 */
using System.Numerics;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Rooms;
using Mall.Game.Tests.Businesses;

namespace Mall.Game.Tests.Supermarket;

/// <summary>What the supermarket promises a booked guest, and how many guests its stock takes.</summary>
public sealed class MarketBookingTests : IDisposable
{
    private readonly AisleScene scene = new();
    private readonly BusinessScene queues = new();

    public void Dispose()
    {
        queues.Dispose();
        scene.Dispose();
    }

    /// <summary>A supermarket of shelves with the given charges, each shelf in an aisle of its own.</summary>
    private Market Market(params int[] charges)
    {
        var market = scene.Fixture.Add(new Market(), "Market");
        for (var i = 0; i < charges.Length; i++)
        {
            var x = i * 10f;
            // Aisles stand 10 apart and each point lies 1 beside its own, at least 9 from the
            // next, so every point belongs clearly to one aisle.
            var (front, back) = scene.Aisle(x);
            var shelf = scene.Shelf(charges[i]);
            shelf.Charges = charges[i];
            market.shelves.Add(shelf);
            market.shelfPois.Add(scene.Point(shelf, new Vector3(x + 1f, 0f, 0f)));
            market.columnPois.AddRange([front, back]);
        }

        // Linking comes last, when all points and columns exist: a route needs each point to be
        // linked by exactly two aisle ends.
        scene.Link();
        return market;
    }

    [Fact]
    public void Three_shelves_of_two_give_the_first_guest_a_route_over_all_three_and_the_next_waits_for_it_to_get_on()
    {
        var market = Market(2, 2, 2);
        var first = scene.Guest(new Vector3(0f, 0f, -10f), Vector3.UnitZ);
        var second = scene.Guest(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

        Assert.True(market.CanVisit(first));
        Assert.True(market.Booking(first));
        var route = market.GetMarketPathForBookedGuest(first);
        // Four shelves asked for, three there: in, point and out of each aisle.
        Assert.Equal(9, route.Remain);
        Assert.Equal(3, AisleScene.Walk(route).OfType<ItemsOnShelf>().Select(p => p.Shelf).Distinct().Count());

        // Walked to the end: 6 charges less 0 points ahead.
        Assert.True(market.CanVisit(second));
        Assert.True(market.Booking(second));
        // The second guest has just booked 9 points and walked none of them. 6 charges don't
        // outnumber 9, so both the question and the booking itself are refused.
        Assert.False(market.CanVisit(scene.Guest(Vector3.Zero, Vector3.UnitZ)));
        Assert.False(market.Booking(scene.Guest(Vector3.Zero, Vector3.UnitZ)));

        // Removing the booking takes its 9 points out of the count and drops the route as well, so
        // asking for that route throws.
        market.RemoveBooking(second);
        Assert.True(market.CanVisit(second));
        Assert.Throws<InvalidOperationException>(() => market.GetMarketPathForBookedGuest(second));
    }

    /// <summary>
    /// The comparison is strict. After 3 points walked 6 remain, and 6 charges against 6 points
    /// refuses; after the fourth, 5 remain and the next guest is let in.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void A_guest_may_book_only_while_the_charges_outnumber_the_points_booked_routes_have_ahead(int walked, bool accepts)
    {
        // 6 charges; the first route has 9 points.
        var market = Market(2, 2, 2);
        var first = scene.Guest(new Vector3(0f, 0f, -10f), Vector3.UnitZ);
        Assert.True(market.Booking(first));
        var route = market.GetMarketPathForBookedGuest(first);
        for (var i = 0; i < walked; i++) route.ReportCurrentPointReached();

        Assert.Equal(accepts, market.CanVisit(scene.Guest(Vector3.Zero, Vector3.UnitZ)));
    }

    [Fact]
    public void Shelves_still_to_buy_are_left_out_of_the_stock_and_the_routes()
    {
        var market = Market(2, 2);
        // An inactive shelf counts on neither side: 2 charges are left, and the route covers one
        // aisle with 3 points. 2 against 3 then turns the next guest away.
        market.shelves[1].SceneObject.SetActive(false);
        var guest = scene.Guest(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

        Assert.True(market.Booking(guest));
        Assert.Equal(3, market.GetMarketPathForBookedGuest(guest).Remain);
        Assert.False(market.CanVisit(scene.Guest(Vector3.Zero, Vector3.UnitZ)));
    }

    /// <summary>
    /// The split is a whole-number division with the remainder dropped: 10 over 3 shelves gives 3
    /// each, and 2 over 3 gives none at all.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 3)]
    [InlineData(9, 3, 3)]
    [InlineData(2, 3, 0)]
    [InlineData(40, 5, 8)]
    public void The_balance_row_s_charges_are_shared_out_evenly_over_the_shelves(int count, int shelves, int each)
    {
        var market = Market([.. Enumerable.Repeat(1, shelves)]);

        new ShopTable().Write(market);
        // Called after Write, so the count given here is the one that stands. It sets the capacity
        // and the charges of each shelf alike.
        market.SetCharges(count);

        Assert.All(market.shelves, s => Assert.Equal((each, each), (s.MaxCharges, s.Charges)));
    }

    /// <summary>
    /// Equal lengths go to the lower index: with 2, 1 and 1 waiting, the guest joins index 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 1 }, 1)]
    [InlineData(new[] { 0, 0, 3 }, 0)]
    [InlineData(new[] { 3, 2, 0 }, 2)]
    public void A_paying_guest_joins_the_checkout_with_the_fewest_guests_the_earlier_of_equals(int[] waiting, int expected)
    {
        var market = Market(1);
        foreach (var count in waiting)
        {
            var queue = queues.Queue(8f);
            for (var i = 0; i < count; i++) queue.Push(queues.Guest(), null, null);
            market.queues.Add(queue);
        }

        Assert.Same(market.queues[expected], market.GetQueue());
    }

    [Fact]
    public void A_checkout_still_to_buy_takes_no_queue()
    {
        var market = Market(1);
        var hidden = queues.Queue(8f);
        var open = queues.Queue(8f);
        open.Push(queues.Guest(), null, null);
        // The hidden queue is empty and comes first, so it would win on length and on order. Only
        // being inactive rules it out.
        hidden.SceneObject.SetActive(false);
        market.queues.AddRange([hidden, open]);

        Assert.Same(open, market.GetQueue());
    }
}
