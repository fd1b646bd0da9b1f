using Mall.Game.Items;

namespace Mall.Game.PlayerProgress;

/// <summary>The player's totals per item type (in practice the cash); every change is announced. Never saved.</summary>
public sealed class Wallet
{
    private readonly Dictionary<ItemType, int> items = [];

    public Wallet(int startCurrency) => Add(ItemType.Currency, startCurrency);

    /// <summary>Raised after every <see cref="Add"/> with the type, the new total and the previous total.</summary>
    public event Action<ItemType, int, int>? Changed;

    public int this[ItemType itemType] => GetCount(itemType);

    /// <summary>Adds (or, negative, spends) an amount; totals have no lower bound.</summary>
    public void Add(ItemType itemType, int count)
    {
        var previous = GetCount(itemType);
        var total = previous + count;
        items[itemType] = total;
        Changed?.Invoke(itemType, total, previous);
    }

    public int GetCount(ItemType itemType) => items.GetValueOrDefault(itemType);
}
