namespace Mall.Engine;

/// <summary>Engine-level singletons of one world (registries, pools), made on first use.</summary>
public sealed class WorldServices
{
    private readonly Dictionary<Type, object> items = [];

    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (items.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = create();
        items[typeof(T)] = made;
        return made;
    }

    public T? Get<T>() where T : class => items.TryGetValue(typeof(T), out var existing) ? (T)existing : null;
}
