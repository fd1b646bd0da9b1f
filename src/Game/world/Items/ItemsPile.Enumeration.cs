using System.Collections;

namespace Mall.Game.Items;

public sealed partial class ItemsPile
{
    /// <summary>The settled items, top first, each tray's items before the tray. Read from the live pile.</summary>
    public IEnumerator<PhysicItem> GetEnumerator()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (i >= items.Count) continue;
            foreach (var item in Expand(items[i])) yield return item;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The items in flight (latest started first), then the settled items as <see cref="GetEnumerator"/> gives them.</summary>
    public IEnumerable<PhysicItem> GetEnumeratorIncludeTransitions()
    {
        for (var i = incomes.Count - 1; i >= 0; i--)
        {
            if (i >= incomes.Count) continue;
            foreach (var item in Expand(incomes[i].Item)) yield return item;
        }

        using var settled = GetEnumerator();
        while (settled.MoveNext()) yield return settled.Current;
    }

    private static IEnumerable<PhysicItem> Expand(PhysicItem item)
    {
        if (item.Type == ItemType.Tray && item is TrayItem tray)
        {
            for (var i = 0; i < tray.Items.Count; i++) yield return tray.Items[i];
        }

        yield return item;
    }
}
