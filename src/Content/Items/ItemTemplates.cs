using Mall.Engine.Scenes;
using Mall.Game.Factories;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>The template of every item type: the data the item pool is filled from.</summary>
public static class ItemTemplates
{
    /// <summary>Every carried item type and its template.</summary>
    public static readonly IReadOnlyDictionary<ItemType, Prefab> All = new Dictionary<ItemType, Prefab>
    {
        [ItemType.Currency] = CashTemplates.Cash,
        [ItemType.ClothesA] = ClothesTemplates.ClothesA,
        [ItemType.ClothesB] = ClothesTemplates.ClothesB,
        [ItemType.ClothesC] = ClothesTemplates.ClothesC,
        [ItemType.ClothesD] = ClothesTemplates.ClothesD,
        [ItemType.VendingSupport] = RestockTemplates.VendingSupport,
        [ItemType.LegoA] = ToyTemplates.LegoA,
        [ItemType.LegoB] = ToyTemplates.LegoB,
        [ItemType.IceCream] = TreatTemplates.IceCream,
        [ItemType.Coffee] = TreatTemplates.Coffee,
        [ItemType.Balloon] = TreatTemplates.Balloon,
        [ItemType.Candy] = TreatTemplates.Candy,
        [ItemType.Vegetables] = GroceryTemplates.Vegetables,
        [ItemType.Soda] = GroceryTemplates.Soda,
        [ItemType.Bread] = GroceryTemplates.Bread,
        [ItemType.Meat] = GroceryTemplates.Meat,
        [ItemType.Cans] = GroceryTemplates.Cans,
        [ItemType.SupermarketRecharge] = RestockTemplates.SupermarketRecharge,
        [ItemType.CfcChickenBucket] = RestaurantTemplates.ChickenBucket,
        [ItemType.CfcSoda] = RestaurantTemplates.CfcSoda,
        [ItemType.CfcPotato] = RestaurantTemplates.Potato,
        [ItemType.Tray] = RestaurantTemplates.Tray,
    };

    /// <summary>A fresh template dictionary for an <see cref="ItemsPool"/>, one entry per item type.</summary>
    public static ItemStampelsDictionary CreateStampels() => new(All);
}
