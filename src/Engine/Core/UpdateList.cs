using Mall.Engine.Scenes;

namespace Mall.Engine;

/// <summary>Components ordered by execution order, then by the order they first went live.</summary>
internal sealed class UpdateList
{
    private readonly List<(int Order, Component Component)> entries = [];

    public void Add(Component c, int order)
    {
        for (var i = 0; i < entries.Count; i++)
            if (ReferenceEquals(entries[i].Component, c)) return;
        var index = entries.Count;
        while (index > 0 && Compare(entries[index - 1], order, c.Sequence) > 0) index--;
        entries.Insert(index, (order, c));
    }

    /// <summary>Drops components that are no longer live; done between frames so iteration never shifts.</summary>
    public void Compact() => entries.RemoveAll(static e => !e.Component.IsLive || e.Component.IsDestroyed);

    /// <summary>
    /// Runs <paramref name="action"/> on each live entry; entries added meanwhile wait for the next frame.
    /// Components destroyed this frame, or on objects destroyed this frame, get no further callbacks.
    /// </summary>
    public void ForEachLive(ComponentRunner runner, Action<ComponentRunner, Component> action)
    {
        var items = entries;
        var count = items.Count;
        for (var i = 0; i < count && i < items.Count; i++)
        {
            var c = items[i].Component;
            if (c.IsLive && c.IsAlive()) action(runner, c);
        }
    }

    private static int Compare((int Order, Component Component) entry, int order, long sequence) =>
        entry.Order != order ? entry.Order.CompareTo(order) : entry.Component.Sequence.CompareTo(sequence);
}
