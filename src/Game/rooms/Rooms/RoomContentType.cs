namespace Mall.Game.Rooms;

/// <summary>What a room holds. Member names are also keys of balance rows, price columns and start configurations.</summary>
public enum RoomContentType
{
    None = 0,
    Locked = 1,
    Dirty = 2,
    Clean = 3,
    ToysStore = 4,
    FashionShop = 5,
    Abibas = 6,
    Lego = 7,
    GameRoom = 8,
    Cfc = 9,
    Supermarket = 10,
    Coffee = 11,
    IceCream = 12,
    Balloons = 13,
    Candies = 14,
}
