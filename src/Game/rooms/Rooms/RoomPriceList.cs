namespace Mall.Game.Rooms;

/// <summary>What a business kind costs in a room: the first entry of the room's price list for that kind.</summary>
public static class RoomPriceList
{
    /// <summary>The room's price for <paramref name="type"/>; null when its list has none.</summary>
    public static int? PriceOf(this Room room, RoomContentType type)
    {
        foreach (var entry in room.RoomPrices)
            if (entry.Type == type) return entry.Price;
        return null;
    }
}
