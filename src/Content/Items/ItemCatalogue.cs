using Mall.Game;
using Mall.Game.Factories;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>The catalogue of carried goods: one <see cref="ItemRecord"/> per item type.</summary>
public static class ItemCatalogue
{
    public static IReadOnlyList<ItemRecord> All { get; } =
    [
        CashTemplates.Cash,
        ClothesTemplates.ClothesA,
        ClothesTemplates.ClothesB,
        ClothesTemplates.ClothesC,
        ClothesTemplates.ClothesD,
        RestockTemplates.VendingSupport,
        ToyTemplates.LegoA,
        ToyTemplates.LegoB,
        TreatTemplates.IceCream,
        TreatTemplates.Coffee,
        TreatTemplates.Balloon,
        TreatTemplates.Candy,
        GroceryTemplates.Vegetables,
        GroceryTemplates.Soda,
        GroceryTemplates.Bread,
        GroceryTemplates.Meat,
        GroceryTemplates.Cans,
        RestockTemplates.SupermarketRecharge,
        RestaurantTemplates.ChickenBucket,
        RestaurantTemplates.CfcSoda,
        RestaurantTemplates.Potato,
        RestaurantTemplates.Tray,
    ];

    /// <summary>The record of <paramref name="type"/>; throws for a type the catalogue does not hold.</summary>
    public static ItemRecord Of(ItemType type) =>
        All.FirstOrDefault(r => r.Type == type) ?? throw new KeyNotFoundException($"The item catalogue has no record of {type}.");

    /// <summary>A fresh template dictionary for an <see cref="ItemsPool"/>, one entry per item type.</summary>
    public static ItemStampelsDictionary CreateStampels() => new(All.Select(r => KeyValuePair.Create(r.Type, r.Template)));

    /// <summary>The hero's carrying limits: the types that set one.</summary>
    public static HandsPile.ItemsLimitDictionary CarryLimits() =>
        new(All.Where(r => r.CarryLimit is not null).Select(r => KeyValuePair.Create(r.Type, r.CarryLimit!.Value)));
}
