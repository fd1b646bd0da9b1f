using System.Diagnostics.CodeAnalysis;

namespace Mall.Game.Items;

public sealed partial class ItemsPile
{
    public bool TryToTake([NotNullWhen(true)] out PhysicItem? item) => TryToTake(null, out item);

    /// <summary>
    /// Takes the topmost settled item that satisfies <paramref name="condition"/> (any item without
    /// one); a tray gives up its items one by one before itself. Items in flight are never taken.
    /// </summary>
    public bool TryToTake(Condition? condition, [NotNullWhen(true)] out PhysicItem? item)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var candidate = items[i];
            if (candidate.Type == ItemType.Tray && candidate is TrayItem tray && TryToTakeFromTray(tray, condition, out item)) return true;
            if (condition != null && !condition(candidate)) continue;
            item = candidate;
            RemoveItem(candidate);
            return true;
        }

        item = null;
        return false;
    }

    /// <summary>
    /// Takes the latest item still flying in that satisfies <paramref name="condition"/>, stopping
    /// its flight where it is; a tray in flight is taken whole.
    /// </summary>
    public bool TryToTakeIncoming(Condition condition, [NotNullWhen(true)] out PhysicItem? item)
    {
        for (var i = incomes.Count - 1; i >= 0; i--)
        {
            var candidate = incomes[i].Item;
            if (!condition(candidate)) continue;
            item = candidate;
            RemoveItem(candidate);
            return true;
        }

        item = null;
        return false;
    }

    private bool TryToTakeFromTray(TrayItem tray, Condition? condition, [NotNullWhen(true)] out PhysicItem? item)
    {
        var entries = tray.Items;
        for (var j = entries.Count - 1; j >= 0; j--)
        {
            var entry = entries[j];
            if (condition != null && !condition(entry)) continue;
            item = entry;
            entries.RemoveAt(j);
            if (entries.Count == 0) Unpack(tray);
            return true;
        }

        item = null;
        return false;
    }

    // The last item has left the tray: the goods still in use (shown, perhaps still flying off it)
    // are let go before the tray goes. Goods trimmed off the tray stay hidden on it, so they go
    // back to the pool with the tray instead of lying about at the scene root.
    private void Unpack(TrayItem tray)
    {
        var trayTransform = tray.Transform;
        for (var i = trayTransform.ChildCount - 1; i >= 0; i--)
        {
            var child = trayTransform.GetChild(i);
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<PhysicItem>() != null) child.SetParent(null, keepWorld: true);
        }

        RemoveItem(tray);
        tray.Utilize();
    }
}
