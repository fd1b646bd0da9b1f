namespace Mall.Engine.Collections;

/// <summary>
/// An ordered list that announces every addition, removal and move with the index concerned,
/// and its count after each change. A handler may change the list while it is being told of a
/// change: the list is already in its new state when a handler runs and the nested change is
/// announced at once. The count is announced only when it differs from the last count
/// announced, and a count made stale by a nested change is not handed to the remaining
/// handlers, so a change undone inside its own notification never shows a passing count.
/// Add, remove and move handlers after the one that changed the list still get the outer
/// event as it was, after the nested one.
/// </summary>
public sealed class ReactiveList<T> : IReadOnlyList<T>
{
    private readonly List<T> items = [];
    private int announcedCount;
    private int countAnnouncement;

    /// <summary>Raised after an element was added.</summary>
    public event Action<ListAddEvent<T>>? Added;

    /// <summary>Raised after an element was removed.</summary>
    public event Action<ListRemoveEvent<T>>? Removed;

    /// <summary>Raised after an element was moved to another index.</summary>
    public event Action<ListMoveEvent<T>>? Moved;

    /// <summary>Raised with the new count after a change that left the count different from the last one announced.</summary>
    public event Action<int>? CountChanged;

    public int Count => items.Count;

    public T this[int index] => items[index];

    /// <summary>Appends <paramref name="item"/> at the end.</summary>
    public void Add(T item)
    {
        items.Add(item);
        Added?.Invoke(new ListAddEvent<T>(items.Count - 1, item));
        AnnounceCount();
    }

    /// <summary>Removes the first element equal to <paramref name="item"/>; false when there is none.</summary>
    public bool Remove(T item)
    {
        var index = items.IndexOf(item);
        if (index < 0) return false;
        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        var item = items[index];
        items.RemoveAt(index);
        Removed?.Invoke(new ListRemoveEvent<T>(index, item));
        AnnounceCount();
    }

    /// <summary>Moves the element at <paramref name="oldIndex"/> so that it ends up at <paramref name="newIndex"/>.</summary>
    public void Move(int oldIndex, int newIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(oldIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(oldIndex, items.Count);
        ArgumentOutOfRangeException.ThrowIfNegative(newIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(newIndex, items.Count);
        if (oldIndex == newIndex) return;
        var item = items[oldIndex];
        items.RemoveAt(oldIndex);
        items.Insert(newIndex, item);
        Moved?.Invoke(new ListMoveEvent<T>(oldIndex, newIndex, item));
    }

    public int IndexOf(T item) => items.IndexOf(item);

    public bool Contains(T item) => items.Contains(item);

    /// <summary>Walks the elements; changing the list during the walk ends it with an error, as with a plain list.</summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    private void AnnounceCount()
    {
        if (items.Count == announcedCount) return;
        announcedCount = items.Count;
        var announcement = ++countAnnouncement;
        foreach (var handler in Delegate.EnumerateInvocationList(CountChanged))
        {
            // A handler changed the count again and that change has told everyone already.
            if (announcement != countAnnouncement) return;
            handler(announcedCount);
        }
    }
}
