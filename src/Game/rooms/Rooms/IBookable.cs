using Mall.Game.Characters;

namespace Mall.Game.Rooms;

/// <summary>A business guests visit: asked before a guest walks in, then booked, and released when the visit ends.</summary>
public interface IBookable
{
    bool Booking(Guest guest);

    bool CanVisit(Guest guest);

    void RemoveBooking(Guest guest);
}
