using System.Numerics;
using Mall.Game.Factories;

namespace Mall.Game.Items;

/// <summary>Turns an amount of money into a handful of cash items from the pool and flies them onto a cash pile.</summary>
public sealed class CurrencySpawner(IItemsFactory itemsFactory, CurrencySettings currencySettings)
{
    /// <summary>
    /// Cash items worth <paramref name="count"/> in total, the first ones worth the same and the
    /// last what remains. There is always at least one item, whatever the curve gives, so a
    /// payment is never lost; and never more items than units of money.
    /// </summary>
    public PhysicItem[] GetItems(int count)
    {
        var (n, per) = Split(count);
        var left = count;
        var result = new PhysicItem[n];
        for (var i = 0; i < n; i++) result[i] = Pop(per, ref left);
        return result;
    }

    /// <summary>
    /// Cash worth <paramref name="count"/> flies from <paramref name="fromPosition"/> onto
    /// <paramref name="destination"/>: the items of <see cref="GetItems"/>, each put as it is
    /// popped, so that paying needs no array.
    /// </summary>
    public void Put(int count, Vector3 fromPosition, ItemsPile destination)
    {
        var (n, per) = Split(count);
        var left = count;
        for (var i = 0; i < n; i++)
        {
            var item = Pop(per, ref left);
            item.Transform.Position = fromPosition;
            destination.Put(item);
        }
    }

    private (int Items, int Per) Split(int count)
    {
        var n = ItemCount(currencySettings.MultiplierCurve.Evaluate(count), count);
        return (n, (int)Math.Ceiling(count / (double)n));
    }

    private PhysicItem Pop(int per, ref int left)
    {
        var item = itemsFactory.Pop(ItemType.Currency);
        item.Count = Math.Min(per, left);
        left -= item.Count;
        return item;
    }

    private static int ItemCount(float curveValue, int count)
    {
        var most = Math.Max(1, count);
        var wanted = Math.Ceiling((double)curveValue);

        // The negated test also sends NaN to one item.
        if (!(wanted >= 1)) return 1;
        return wanted >= most ? most : (int)wanted;
    }
}
