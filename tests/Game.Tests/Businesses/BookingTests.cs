/*
 * Checks the booking contract of stores, stalls and the restaurant on bare scenes. A guest is
 * asked about with CanVisit, takes a place with Booking, is given a shelf point or seat, and gives
 * it back with RemoveBooking. Stores are limited by shelf charges and the cash queue, stalls by
 * seats and charges. Each test builds its own small scene, so the numbers in it decide the
 * outcome.
 */
using System.Numerics;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Businesses;

/// <summary>What each business promises a guest who books, and what it takes back when the visit ends.</summary>
public sealed class BookingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so no guest or
    /// booking carries over.
    /// </summary>
    private readonly BusinessScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_small_store_books_each_charge_once_and_then_refuses()
    {
        var a = scene.Shelf(1);
        var b = scene.Shelf(1);
        var store = scene.Store(scene.Queue(20f), a, b);
        var first = scene.Guest("first");
        var second = scene.Guest("second");

        Assert.True(store.Booking(first));
        Assert.True(store.Booking(second));
        // Each shelf has one charge, already promised to the guest booked on it, so the second
        // guest must be sent to the other shelf.
        Assert.NotEqual(store.GetShelf(first).Shelf, store.GetShelf(second).Shelf);
        Assert.False(store.Booking(scene.Guest("third")));
        Assert.False(store.CanVisit(scene.Guest("fourth")));

        store.RemoveBooking(first);
        // Cancelling gives the promised charge back, so the store has room again while the second
        // guest's booking stays.
        Assert.True(store.CanVisit(first));
        Assert.Equal(1, store.BookingCount);
    }

    [Fact]
    public void Guests_sent_to_one_shelf_stand_at_its_points_in_turn_and_a_finished_visit_frees_its_point()
    {
        var shelf = scene.Shelf(5);
        var store = scene.Store(scene.Queue(20f), shelf);
        // The scene gives the store one point per shelf; this adds a second point at the same
        // shelf.
        store.pois.Add(scene.Fixture.Add(new ItemsOnShelf { Shelf = shelf }, "Second point"));
        var guests = Enumerable.Range(0, 3).Select(i => scene.Guest($"g{i}")).ToList();
        foreach (var guest in guests) Assert.True(store.Booking(guest));

        var points = guests.Select(store.GetShelf).ToList();

        // The third guest returns to the first point because both points then hold one guest. Once
        // guests[1] leaves, the second point has none against two at the first, so the next guest
        // goes there.
        Assert.Equal([store.pois[0], store.pois[1], store.pois[0]], points);
        store.RemoveBooking(guests[1]);
        var next = scene.Guest("next");
        Assert.True(store.Booking(next));
        Assert.Same(store.pois[1], store.GetShelf(next));
        // Asked again, a guest is not counted against itself.
        Assert.Same(store.pois[1], store.GetShelf(next));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_small_store_keeps_four_places_of_its_queue_free(int bookings, bool accepts)
    {
        // 8 m of line holds 8 places; 3 wait, so 3 + bookings must stay below 4.
        var queue = scene.Queue(8.3f);
        // Eight places 1.15 m apart span 8.05 m, which just fits in 8.3 m.
        Assert.Equal(8, queue.Max);
        for (var i = 0; i < 3; i++) queue.Push(scene.Guest(), null, null);
        // Ten charges are far more than the bookings made here, so only the queue can cause a
        // refusal.
        var store = scene.Store(queue, scene.Shelf(10));
        for (var i = 0; i < bookings; i++) store.Booking(scene.Guest());

        Assert.Equal(accepts, store.CanVisit(scene.Guest()));
    }

    [Fact]
    public void Charges_are_shared_out_over_the_shelves_and_a_stall_takes_them_all()
    {
        var shelves = new[] { scene.Shelf(5), scene.Shelf(5), scene.Shelf(5) };
        var store = scene.Store(scene.Queue(5f), shelves);
        var stall = scene.Stall(5);

        new ShopTable().Write(store);
        store.SetCharges(10);
        stall.SetCharges(10);

        // Ten charges over three shelves give 3 each and the remainder is dropped; the stall has
        // one shelf and keeps all 10.
        Assert.All(shelves, s => Assert.Equal((3, 3), (s.MaxCharges, s.Charges)));
        Assert.Equal((10, 10), (stall.Shelf.MaxCharges, stall.Shelf.Charges));
    }

    [Fact]
    public void A_stall_has_as_many_places_as_its_seats_and_charges_allow_and_a_visit_spends_a_charge()
    {
        // Three seats but two charges make two places, so the third guest is refused although a
        // seat is empty.
        var stall = scene.Stall(2, new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 3f));
        var a = scene.Guest("a", new Vector3(0f, 0f, 2.2f));
        var b = scene.Guest("b");

        Assert.True(stall.Booking(a));
        Assert.True(stall.Booking(b));
        Assert.False(stall.CanVisit(scene.Guest()));
        Assert.False(stall.Booking(scene.Guest()));
        Assert.True(stall.TryGetServicePoint(a, out var seat));
        // The guest at 2.2 is 1.2, 0.2 and 0.8 m from the seats, so the middle one is nearest.
        Assert.Same(stall.servicePoints[1], seat);

        stall.RemoveBooking(a);

        Assert.Null(seat!.Owner);
        Assert.Equal(1, stall.Shelf.Charges);
        // One charge is left after the visit and the other guest's booking still claims it, which
        // leaves no place.
        Assert.Equal(0, stall.FreePlaces);
    }

    [Fact]
    public void Releasing_a_guest_a_stall_never_booked_costs_no_charge()
    {
        var stall = scene.Stall(2, Vector3.Zero);
        var stranger = scene.Guest();

        // Released once with no bookings at all and once while someone else holds one; neither may
        // spend a charge.
        stall.RemoveBooking(stranger);
        stall.Booking(scene.Guest());
        stall.RemoveBooking(stranger);

        Assert.Equal(2, stall.Shelf.Charges);
    }

    [Fact]
    public void The_nearest_free_seat_is_taken_and_none_is_left_when_all_are_taken()
    {
        // Both seats are 2 m from a guest at the origin, so the tie goes to the one earlier in the
        // list.
        var stall = scene.Stall(5, new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, -2f));
        var guest = scene.Guest();

        Assert.True(stall.TryGetServicePoint(guest, out var first));
        Assert.True(stall.TryGetServicePoint(scene.Guest(), out var second));
        Assert.False(stall.TryGetServicePoint(scene.Guest(), out var none));

        Assert.Same(stall.servicePoints[0], first);
        Assert.Same(stall.servicePoints[1], second);
        Assert.Null(none);
        Assert.Same(guest, first!.Owner);
    }

    [Fact]
    public void A_stool_still_to_be_bought_is_no_place_until_it_stands()
    {
        var stall = scene.Stall(5, new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 2f));
        var unbought = stall.servicePoints[0].SceneObject;
        unbought.SetActive(false);
        // The guest stands 0.2 m from the hidden stool and 1.2 m from the other, so choosing by
        // distance alone would pick the wrong one.
        var guest = scene.Guest("near the hidden stool", new Vector3(0f, 0f, 0.8f));

        Assert.Equal(1, stall.FreePlaces);
        Assert.True(stall.Booking(guest));
        Assert.False(stall.CanVisit(scene.Guest()));
        Assert.True(stall.TryGetServicePoint(guest, out var seat));
        Assert.Same(stall.servicePoints[1], seat);
        Assert.False(stall.TryGetServicePoint(scene.Guest(), out _));

        unbought.SetActive(true);

        // Two standing seats less one booking leave one place; the five charges do not limit it.
        Assert.Equal(1, stall.FreePlaces);
        Assert.True(stall.TryGetServicePoint(scene.Guest(), out var bought));
        Assert.Same(stall.servicePoints[0], bought);
    }

    /// <summary>
    /// Neither call needs a queue, shelves or seats to be set up first.
    /// </summary>
    [Fact]
    public void The_restaurant_always_accepts() => Assert.True(new Cfc().CanVisit(scene.Guest()) && new Cfc().Booking(scene.Guest()));
}
