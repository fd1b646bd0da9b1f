using Mall.Game.AI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.AI.Supermarket;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;

namespace Mall.Game.Rooms;

/// <summary>
/// The supermarket: a booked guest gets a route over up to <see cref="chargesPerUser"/> of its
/// shelves, takes a cart, shops aisle by aisle and pays at the checkout with the shortest queue.
/// It takes guests while its shelves hold more charges than the booked routes have points left.
/// Shelves and checkouts still to be bought stand hidden and are left out.
/// </summary>
public sealed class Market : RoomContent, IBookable, IChargeable
{
    public PointOfInterest cartEntrance = null!;
    public List<Shelf> shelves = [];
    public List<ItemsOnShelf> shelfPois = [];
    public List<Column> columnPois = [];
    public List<RechargesItemsForShelfPickup> rechargePickups = [];
    public int chargesPerUser = 4;
    public ItemsPile cashPile = null!;
    public List<GuestsQueue> queues = [];

    /// <summary>The bags a paying guest takes its goods home in, one spawner per checkout, in the order of <see cref="queues"/>.</summary>
    public List<ItemsSpawner> bagSources = [];

    private readonly Dictionary<Guest, MarketPath> booking = [];

    public int BookingCount => booking.Count;

    public bool CanVisit(Guest guest) => Remaining() > 0;

    public bool Booking(Guest guest)
    {
        if (!CanVisit(guest)) return false;
        var chosen = OnSale();
        World.Random.Shuffle(chosen);
        var take = Math.Min(chargesPerUser, Charges());
        if (chosen.Count > take) chosen.RemoveRange(take, chosen.Count - take);
        booking[guest] = new MarketPath(guest, chosen, [.. shelfPois], [.. columnPois]);
        return true;
    }

    public void RemoveBooking(Guest guest) => booking.Remove(guest);

    public void SetCharges(int count) => ShopShelfCharges.Share(shelves, count);

    /// <summary>The checkout queue with the fewest guests; the earlier of equals.</summary>
    public GuestsQueue GetQueue()
    {
        GuestsQueue? best = null;
        foreach (var queue in queues)
            if (queue.SceneObject.ActiveInHierarchy && (best == null || queue.Count < best.Count)) best = queue;
        return best ?? throw new InvalidOperationException($"The supermarket {Name} has no checkout open.");
    }

    /// <summary>The bag spawner of the checkout <paramref name="queue"/> leads to.</summary>
    public ItemsSpawner GetBagSource(GuestsQueue queue)
    {
        var index = queues.IndexOf(queue);
        if (index < 0 || index >= bagSources.Count) throw new InvalidOperationException($"The supermarket {Name} has no bags at the checkout of {queue.Name}.");
        return bagSources[index];
    }

    public MarketPath GetMarketPathForBookedGuest(Guest guest) =>
        booking.TryGetValue(guest, out var path) ? path : throw new InvalidOperationException($"The guest {guest.Name} has no route booked in {Name}.");

    /// <summary>Charges on sale less the points every booked route still has ahead.</summary>
    private int Remaining()
    {
        var remain = Charges();
        foreach (var path in booking.Values) remain -= path.Remain;
        return remain;
    }

    private int Charges() => ShopShelfCharges.OnSale(shelves);

    private List<Shelf> OnSale() => [.. shelves.Where(ShopShelfCharges.IsOnSale)];
}
