/*
 * Checks how the factory turns scene keys and sheet rows into registered estates. Factory joins
 * the two over a dummy save, and the tests look the estates up by key, list them through
 * AllEstates in the order they were registered, or add to them with GetOrCreate.
 */
using Mall.Game.Estates;
using Mall.Game.Services;
using Microsoft.Extensions.Logging.Abstractions;
using static Mall.Game.Tests.Estates.EstateSheet;

namespace Mall.Game.Tests.Estates;

public sealed class EstatesFactoryTests
{
    private static EstatesFactory Factory(SceneEstates keys, params string[] rows) => new(keys, Injector(rows), new DummySaveLoad(), NullLogger.Instance);

    [Fact]
    public void Listed_estates_are_filled_and_priced_from_their_rows()
    {
        var factory = Factory(Keys("room", "bare"), "room,3,TRUE,TRUE,25,400");

        var room = factory["room"];
        Assert.Equal((3, true, true, 25, 400), (room.Order, room.Required, room.IgnoreQueue, room.ExpReward, room.temp_Price));
        Assert.Equal(400, room.StartPrice!.Value[0].Count);
        // Separate objects, so that paying the current price leaves the start price alone.
        Assert.NotSame(room.StartPrice, room.CurrentPrice);
        Assert.Equal(State.NotAvailable, room.State);

        // No row: zeros everywhere and an empty price, which does not buy the estate by itself.
        var bare = factory["bare"];
        Assert.Equal((0, false, false, 0), (bare.Order, bare.Required, bare.IgnoreQueue, bare.ExpReward));
        Assert.True(bare.CurrentPrice!.IsEmpty());
        Assert.Equal(State.NotAvailable, bare.State);
    }

    [Fact]
    public void A_key_listed_twice_is_registered_once_in_its_first_place()
    {
        var factory = Factory(Keys("a", "b", "a"));

        Assert.Equal(["a", "b"], factory.AllEstates.Select(e => e.Key));
        Assert.Same(factory["a"], factory.AllEstates.First());
        // A scene with no keys set gives an empty registry, not an error.
        Assert.Empty(Factory(new SceneEstates()).AllEstates);
    }

    [Fact]
    public void Get_or_create_registers_a_new_estate_once_and_announces_it()
    {
        var factory = Factory(Keys("room"), "room_cashier,2,FALSE,FALSE,5,80");
        var added = new List<Estate>();
        factory.Added += added.Add;

        // A key that is already registered returns the same estate and raises no Added event, as
        // the list below shows.
        Assert.Same(factory["room"], factory.GetOrCreate("room", State.CanBuy));
        var cashier = factory.GetOrCreate("room_cashier", State.CanBuy);
        Assert.Same(cashier, factory.GetOrCreate("room_cashier", State.NotAvailable));

        Assert.Equal([cashier], added);
        // The CanBuy passed at creation does not show in the new estate, which is NotAvailable
        // after both calls, while its order and price come from its row.
        Assert.Equal(State.NotAvailable, cashier.State);
        Assert.Equal((2, 80), (cashier.Order, cashier.Due()));
        Assert.Equal(["room", "room_cashier"], factory.AllEstates.Select(e => e.Key));
    }

    /// <summary>
    /// Keys are case-sensitive: "Room" does not find "room", and the indexer throws instead of
    /// creating an estate.
    /// </summary>
    [Fact]
    public void An_unknown_key_is_a_failed_lookup() =>
        Assert.Throws<KeyNotFoundException>(() => Factory(Keys("room"))["Room"]);
}
