using Mall.Game.AI;
using Mall.Game.Characters;

namespace Mall.Game.Rooms;

/// <summary>The fried-chicken restaurant: it always takes guests, whose seats are found once they are inside.</summary>
public sealed class Cfc : RoomContent, IBookable
{
    public GuestsQueue? EntranceQueue;

    public bool Booking(Guest guest) => true;

    public bool CanVisit(Guest guest) => true;

    public void RemoveBooking(Guest guest)
    {
    }
}
