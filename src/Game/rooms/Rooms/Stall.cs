using System.Numerics;
using Mall.Engine.UI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;

namespace Mall.Game.Rooms;

/// <summary>
/// A kiosk: guests book a seat and a charge of its one stock, sit at a service point and are
/// served from behind the counter.
/// </summary>
public sealed class Stall : RoomContent, IBookable, IChargeable
{
    public List<GuestServicePoint> servicePoints = [];
    public ItemsSpawner ItemsSpawner = null!;
    public ItemsPile Cashpile = null!;
    public Shelf Shelf = null!;
    public Sprite? resourceIcon;
    public Sprite? resourceIconBg;

    private readonly HashSet<Guest> booking = [];

    /// <summary>Seats in place and charges not yet promised to a guest.</summary>
    public int FreePlaces => Math.Min(SeatsInPlace() - booking.Count, Shelf.Charges - booking.Count);

    public bool CanVisit(Guest guest) => FreePlaces > 0;

    public bool Booking(Guest guest) => FreePlaces > 0 && booking.Add(guest);

    /// <summary>The visit is over: its charge is spent and its seat is free. A guest never booked costs nothing.</summary>
    public void RemoveBooking(Guest guest)
    {
        if (!booking.Remove(guest)) return;
        Shelf.Take(1);
        foreach (var point in servicePoints)
            if (point.Owner == guest) point.Vacate();
    }

    public void SetCharges(int count)
    {
        Shelf.MaxCharges = count;
        Shelf.Charges = count;
    }

    /// <summary>Takes the free seat nearest to the guest for it.</summary>
    public bool TryGetServicePoint(Guest guest, out GuestServicePoint? point)
    {
        point = null;
        var best = float.MaxValue;
        foreach (var candidate in servicePoints)
        {
            if (candidate.IsTaken || !IsInPlace(candidate)) continue;
            var distance = Vector3.Distance(candidate.Position, guest.Transform.Position);
            if (distance >= best) continue;
            best = distance;
            point = candidate;
        }

        point?.Take(guest);
        return point != null;
    }

    /// <summary>A stool still to be bought stands hidden, and nobody sits on it.</summary>
    private static bool IsInPlace(GuestServicePoint seat) => seat.SceneObject.ActiveInHierarchy;

    // By index and without closures: guests passing ask on every look round.
    private int SeatsInPlace()
    {
        var seats = 0;
        for (var i = 0; i < servicePoints.Count; i++)
            if (IsInPlace(servicePoints[i])) seats++;
        return seats;
    }
}
