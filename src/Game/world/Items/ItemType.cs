namespace Mall.Game.Items;

/// <summary>
/// Everything the game counts or carries. The numbers are fixed: wallets, prices, limits and
/// pools are keyed by them and they are stored inside saved estate prices.
/// </summary>
public enum ItemType
{
    None = 0,
    Currency = 1,
    ClothesA = 2,
    ClothesB = 3,
    ClothesC = 4,
    ClothesD = 5,
    VendingSupport = 6,
    LegoA = 7,
    LegoB = 8,
    IceCream = 9,
    Coffee = 10,
    Balloon = 11,
    Candy = 12,
    Vegetables = 13,
    Soda = 14,
    Bread = 15,
    Meat = 16,
    Cans = 17,
    SupermarketRecharge = 18,
    CfcChickenBucket = 19,
    CfcSoda = 20,
    CfcPotato = 21,
    Tray = 22,
}
