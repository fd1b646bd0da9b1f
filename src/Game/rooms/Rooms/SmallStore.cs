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
    public List<Shelf> shelves = [];
    public List<RechargesItemsForShelfPickup> rechargesPoints = [];
    public GuestsQueue CashzoneQueue = null!;
    public ItemsSpawner BagSource = null!;
    public ItemsPile Cashpile = null!;

    private readonly Dictionary<Guest, Shelf> booking = [];

    public IReadOnlyList<ItemsOnShelf> POIS => pois;

    public int BookingCount => booking.Count;

    public bool CanVisit(Guest guest)
    {
        if (booking.Count >= shelves.Where(IsOnSale).Sum(s => s.Charges)) return false;
        return CashzoneQueue.Count + booking.Count < CashzoneQueue.Max - QueueReserve;
    }

    public bool Booking(Guest guest)
    {
        var qualifying = new List<Shelf>(shelves.Count);
        foreach (var shelf in shelves)
            if (IsOnSale(shelf) && booking.Values.Count(s => s == shelf) < shelf.Charges) qualifying.Add(shelf);
        if (qualifying.Count == 0) return false;
        booking[guest] = qualifying[World.Random.Range(0, qualifying.Count)];
        return true;
    }

    public void RemoveBooking(Guest guest) => booking.Remove(guest);

    public void SetCharges(int count)
    {
        var each = count / shelves.Count;
        foreach (var shelf in shelves)
        {
            shelf.MaxCharges = each;
            shelf.Charges = each;
        }
    }

    /// <summary>A point in front of the guest's booked shelf, at random.</summary>
    public ItemsOnShelf GetShelf(Guest guest)
    {
        var shelf = booking[guest];
        var fitting = pois.Where(p => p.Shelf == shelf).ToList();
        if (fitting.Count == 0) throw new InvalidOperationException($"The shelf {shelf.Name} of {Name} has no point in front of it.");
        return fitting[World.Random.Range(0, fitting.Count)];
    }

    /// <summary>A shelf still to be bought stands hidden and sells nothing.</summary>
    private static bool IsOnSale(Shelf shelf) => shelf.SceneObject.ActiveInHierarchy;

    public RechargesItemsForShelfPickup GetShelfRecharger(Shelf shelf) =>
        rechargesPoints.FirstOrDefault(p => p.shelves.Contains(shelf)) ?? throw new InvalidOperationException("Can't find recharger for " + shelf.Name);
}
