namespace Mall.Engine.Pools;

/// <summary>
/// Keeps released objects for reuse instead of building new ones. The most recently released
/// object is handed out first (it is the likeliest to still be warm). With the collection check
/// on, releasing an object that is already in the pool throws instead of handing it out twice.
/// </summary>
public sealed class ObjectPool<T>
    where T : class
{
    private readonly Func<T> create;
    private readonly Action<T>? onGet;
    private readonly Action<T>? onRelease;
    private readonly Action<T>? onDestroy;
    private readonly bool collectionCheck;
    private readonly int maxSize;
    private readonly Stack<T> inactive;
    private readonly HashSet<T> inactiveSet;

    /// <summary>A pool that builds objects with <paramref name="create"/> and keeps at most <paramref name="maxSize"/> of them.</summary>
    public ObjectPool(
        Func<T> create,
        Action<T>? onGet = null,
        Action<T>? onRelease = null,
        Action<T>? onDestroy = null,
        bool collectionCheck = true,
        int defaultCapacity = 10,
        int maxSize = 10000)
    {
        ArgumentNullException.ThrowIfNull(create);
        ArgumentOutOfRangeException.ThrowIfNegative(defaultCapacity);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxSize);
        this.create = create;
        this.onGet = onGet;
        this.onRelease = onRelease;
        this.onDestroy = onDestroy;
        this.collectionCheck = collectionCheck;
        this.maxSize = maxSize;
        var capacity = Math.Min(defaultCapacity, maxSize);
        inactive = new Stack<T>(capacity);

        // Identity, not Equals: two distinct pooled objects that compare equal are still two objects.
        inactiveSet = collectionCheck ? new HashSet<T>(capacity, ReferenceEqualityComparer.Instance) : [];
    }

    /// <summary>Objects made by the pool and not destroyed yet, in the pool or out of it.</summary>
    public int CountAll { get; private set; }

    /// <summary>Objects handed out and not released yet.</summary>
    public int CountActive => CountAll - CountInactive;

    /// <summary>Objects waiting in the pool.</summary>
    public int CountInactive => inactive.Count;

    /// <summary>Hands out a pooled object, or a new one when the pool is empty.</summary>
    public T Get()
    {
        T element;
        if (inactive.Count > 0)
        {
            element = inactive.Pop();
            if (collectionCheck)
            {
                inactiveSet.Remove(element);
            }
        }
        else
        {
            element = create() ?? throw new InvalidOperationException($"The create function of the pool of {typeof(T).Name} returned null.");
            CountAll++;
        }

        onGet?.Invoke(element);
        return element;
    }

    /// <summary>Takes an object back; when the pool is full it is destroyed instead of kept.</summary>
    public void Release(T element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (collectionCheck && inactiveSet.Contains(element))
        {
            throw new InvalidOperationException($"This {typeof(T).Name} was already released to the pool.");
        }

        onRelease?.Invoke(element);
        if (inactive.Count < maxSize)
        {
            inactive.Push(element);
            if (collectionCheck)
            {
                inactiveSet.Add(element);
            }
        }
        else
        {
            CountAll--;
            onDestroy?.Invoke(element);
        }
    }

    /// <summary>Destroys every object waiting in the pool; objects still handed out stay counted as active.</summary>
    public void Clear()
    {
        while (inactive.Count > 0)
        {
            var element = inactive.Pop();
            inactiveSet.Remove(element);
            CountAll--;
            onDestroy?.Invoke(element);
        }
    }
}
