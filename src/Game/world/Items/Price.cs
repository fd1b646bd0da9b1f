using Mall.Game.Utility;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Items;

/// <summary>
/// A list of amounts paid down piece by piece. The lines are the very <see cref="Item"/> objects
/// the creator passed in; <see cref="DeepClone"/> makes independent ones.
/// </summary>
public sealed class Price
{
    private readonly Item[] value;
    private readonly Dictionary<ItemType, Item> cachedValue = [];

    public Price(Item[] items)
    {
        value = (Item[])items.Clone();
        foreach (var item in value) cachedValue[item.Type] = item;
    }

    /// <summary>Raised once after an <see cref="Invest"/> that changed at least one count.</summary>
    public event Action? Changed;

    public Item[] Value => value;

    /// <summary>
    /// Pays the investments into the matching lines; a line never rises and never drops below 0.
    /// An investment of a type the price has no line for is reported to <paramref name="log"/>.
    /// </summary>
    public void Invest(Item[] investments, ILogger log)
    {
        var changed = false;
        foreach (var investment in investments)
        {
            if (!cachedValue.TryGetValue(investment.Type, out var line))
            {
                log.LogWarning("Price doesn't contains item {0}", investment.Type);
                continue;
            }

            var old = line.Count;
            line.Count = (int)Math.Clamp((long)old - investment.Count, 0, old);
            if (line.Count != old) changed = true;
        }

        if (changed) Changed?.Invoke();
    }

    public bool IsEmpty()
    {
        foreach (var item in value)
            if (item.Count > 0) return false;
        return true;
    }

    public Price DeepClone() => new(value.Select(i => new Item { Type = i.Type, Count = i.Count }).ToArray());

    /// <summary>The first line's amount as short money text.</summary>
    public override string ToString() => value[0].Count.FormatNumber();
}
