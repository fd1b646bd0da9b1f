namespace Mall.Engine.Collections;

/// <summary>
/// An unordered list of live items with constant-time add and remove: removal moves the last
/// item into the hole, and each item keeps its own slot so no search is needed.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public IReadOnlyList<T> Items => items;

    public T this[int index] => items[index];

    /// <summary>Adds the item; false when it is already listed.</summary>
    public bool Add(T item)
    {
        if (item.RegistryIndex >= 0) return false;
        item.RegistryIndex = items.Count;
        items.Add(item);
        return true;
    }

    /// <summary>Removes the item; false when it was not listed.</summary>
    public bool Remove(T item)
    {
        var index = item.RegistryIndex;
        if (index < 0) return false;
        var last = items[^1];
        items[index] = last;
        last.RegistryIndex = index;
        items.RemoveAt(items.Count - 1);
        item.RegistryIndex = -1;
        return true;
    }

    public void CopyTo(T?[] array) => items.CopyTo(array!);
}
