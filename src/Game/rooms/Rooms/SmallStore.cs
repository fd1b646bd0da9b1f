using Mall.Game.AI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;

namespace Mall.Game.Rooms;

/// <summary>
/// A shop with shelves and a cash desk. A booked guest is promised a shelf that still has a
/// charge nobody else is promised; the shop takes guests while its cash queue has room to spare.
/// </summary>
public sealed class SmallStore : RoomContent, IBookable, IChargeable
{
    /// <summary>Places the cash queue keeps free for guests already inside.</summary>
    private const int QueueReserve = 4;

    public List<ItemsOnShelf> pois = [];

    /// <summary>Where a guest looks round after taking its product: the shelf points, then the shop's browse spots.</summary>
    public PointOfInterest[] wanderPois = [];
    public List<Shelf> shelves = [];
    public List<RechargesItemsForShelfPickup> rechargesPoints = [];
    public GuestsQueue CashzoneQueue = null!;
    public ItemsSpawner BagSource = null!;
    public ItemsPile Cashpile = null!;

    private readonly Dictionary<Guest, Shelf> booking = [];

    // The shelf point each booked guest was sent to, so that the next goes where fewest stand.
    private readonly Dictionary<Guest, ItemsOnShelf> sentTo = [];

    // The shelves a booking may go to: sized once, refilled for every booking.
    private readonly List<Shelf> qualifying = [];

    public IReadOnlyList<ItemsOnShelf> POIS => pois;

    public int BookingCount => booking.Count;

    public bool CanVisit(Guest guest)
    {
        if (booking.Count >= ShopShelfCharges.OnSale(shelves)) return false;
        return CashzoneQueue.Count + booking.Count < CashzoneQueue.Max - QueueReserve;
    }

    public bool Booking(Guest guest)
    {
        qualifying.Clear();
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (ShopShelfCharges.IsOnSale(shelf) && Promised(shelf) < shelf.Charges) qualifying.Add(shelf);
        }

        if (qualifying.Count == 0) return false;
        booking[guest] = qualifying[World.Random.Range(0, qualifying.Count)];
        qualifying.Clear();
        return true;
    }

    public void RemoveBooking(Guest guest)
    {
        booking.Remove(guest);
        sentTo.Remove(guest);
    }

    public void SetCharges(int count) => ShopShelfCharges.Share(shelves, count);

    /// <summary>The point in front of the guest's booked shelf that fewest other booked guests were sent to; the first of equals.</summary>
    public ItemsOnShelf GetShelf(Guest guest)
    {
        var shelf = booking[guest];
        sentTo.Remove(guest);
        ItemsOnShelf? best = null;
        var fewest = int.MaxValue;
        for (var i = 0; i < pois.Count; i++)
        {
            if (pois[i].Shelf != shelf) continue;
            var sent = Sent(pois[i]);
            if (sent >= fewest) continue;
            fewest = sent;
            best = pois[i];
        }

        if (best == null) throw new InvalidOperationException($"The shelf {shelf.Name} of {Name} has no point in front of it.");
        sentTo[guest] = best;
        return best;
    }

    private int Sent(ItemsOnShelf point)
    {
        var n = 0;
        foreach (var sent in sentTo.Values)
            if (sent == point) n++;
        return n;
    }

    private int Promised(Shelf shelf)
    {
        var n = 0;
        foreach (var promised in booking.Values)
            if (promised == shelf) n++;
        return n;
    }

    public RechargesItemsForShelfPickup GetShelfRecharger(Shelf shelf) =>
        rechargesPoints.FirstOrDefault(p => p.shelves.Contains(shelf)) ?? throw new InvalidOperationException("Can't find recharger for " + shelf.Name);
}
