namespace Mall.Game.Rooms;

/// <summary>The level gates of the mall's rooms: which rooms open only at a given player level, and their locked overlays.</summary>
public interface IRoomsUnlockerService
{
    /// <summary>Whether the room is gated above the player's current level.</summary>
    bool IsNeedLock(Room room);

    /// <summary>Lays a locked overlay over the room; the room keeps its content and its state.</summary>
    void Lock(Room room);

    /// <summary>Takes the overlay away and makes the room's estate buyable.</summary>
    void Unlock(Room room);
}
