using Mall.Engine.Scenes;

namespace Mall.Game.Vending;

/// <summary>
/// A scene pool of short-lived objects made from templates: it hands them out under a pop parent
/// and parks them, switched off, under its push parent, growing by <see cref="_capacity"/> objects
/// whenever it runs dry. It never shrinks and never destroys what it made.
/// </summary>
public class ObjectsPool<T> : Component, IInitialize
    where T : Component, IInitialize, IActivable, ITransformable
{
    /// <summary>How many objects each growth step makes.</summary>
    public int _capacity = 5;

    /// <summary>The templates; each new object is built from one picked at random.</summary>
    public List<Prefab> _objectStampel = [];

    public Transform? _popParent;
    public Transform? _pushParent;

    private Queue<T> pooledObjects = new();

    // Mirrors the queue, so an object pushed back twice is queued once.
    private HashSet<T> pooledSet = [];

    protected List<T> _allObjects = [];

    public bool IsInitialized { get; private set; }

    /// <summary>Every object this pool has made since its last <see cref="Initialize"/>, in order of making.</summary>
    public IReadOnlyList<T> AllObjects => _allObjects;

    /// <summary>How many objects wait in the queue.</summary>
    public int PooledCount => pooledObjects.Count;

    /// <summary>Starts a fresh pool: objects made before stay where they are and rejoin only when pushed back.</summary>
    public virtual void Initialize()
    {
        pooledObjects = new Queue<T>();
        pooledSet = [];
        _allObjects = [];
        _popParent ??= Transform;
        _pushParent ??= Transform;
        ScaleUpPool();
        IsInitialized = true;
    }

    public virtual void ScaleUpPool()
    {
        if (_objectStampel.Count == 0) throw new InvalidOperationException($"The pool {this} has no templates to make its objects from.");
        for (var i = 0; i < _capacity; i++)
        {
            var stampel = _objectStampel[World.Random.Range(0, _objectStampel.Count)];
            var made = World.Instantiate(stampel, _pushParent ?? Transform);
            var pooled = made.GetComponent<T>() ?? throw new InvalidOperationException($"The template {stampel.Name} of the pool {this} has no {typeof(T).Name} on its root.");
            pooled.Initialize();
            _allObjects.Add(pooled);
            Push(pooled);
        }
    }

    /// <summary>An object, switched on, under <paramref name="popParent"/> or else the pool's pop parent.</summary>
    public virtual T Pop(Transform? popParent = null)
    {
        if (!IsInitialized) Initialize();
        if (pooledObjects.Count == 0) ScaleUpPool();
        var pooled = pooledObjects.Dequeue();
        pooledSet.Remove(pooled);
        pooled.Activate();
        pooled.Parent(popParent ?? _popParent!);
        return pooled;
    }

    /// <summary>Takes an object back; one already waiting in the queue is only parked again.</summary>
    public virtual void Push(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var parent = _pushParent ?? Transform;
        obj.Deactivate();
        obj.Parent(parent);
        obj.SetPosition(parent.Position);
        if (pooledSet.Add(obj)) pooledObjects.Enqueue(obj);
    }
}
