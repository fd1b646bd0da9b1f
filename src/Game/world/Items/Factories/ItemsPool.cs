using System.Numerics;
using Mall.Engine.Pools;
using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.Factories;

/// <summary>
/// One object pool per item template: the template of each item type, and any other template
/// asked for (the shops' bags, a stall's goods). Items out of the pool are active and owned by
/// whoever popped them; items in it are inactive under this object. An item still out when
/// something above it is destroyed (a bag or goods leaving with their guest, goods in a cart
/// that is put away) comes back to the pool instead of going with it.
/// </summary>
public sealed class ItemsPool : Component, IItemsFactory
{
    private const int DefaultCapacity = 10;
    private const int MaxSize = 10000;

    /// <summary>The template of each type this pool hands out.</summary>
    public ItemStampelsDictionary stampels = [];

    private readonly Dictionary<Prefab, Pool> pools = new(ReferenceEqualityComparer.Instance);
    private readonly Action<PhysicItem> push;
    private readonly Action<SceneObject> onTearingDown;

    public ItemsPool()
    {
        // Made once: every popped item carries this return, and a new delegate per item would allocate.
        push = Push;
        onTearingDown = TakeBackFrom;
    }

    /// <summary>Takes an item of <paramref name="item"/> type out; its <see cref="PhysicItem.Count"/> is left as it was.</summary>
    public PhysicItem Pop(ItemType item)
    {
        if (!stampels.TryGetValue(item, out var template)) throw new KeyNotFoundException($"The item pool on {Name} has no template for {item} items.");
        var physicItem = Get(PoolOf(template));
        physicItem.Type = item;
        return physicItem;
    }

    /// <summary>
    /// Takes a copy of <paramref name="template"/> out, at the scale the template is built with,
    /// as a fresh copy would stand; the caller places it. Like every item out of the pool it
    /// stays under the pool until someone takes it elsewhere, so that no list of roots grows.
    /// </summary>
    public PhysicItem Pop(Prefab template)
    {
        var pool = PoolOf(template);
        var item = Get(pool);
        item.Transform.LocalScale = pool.Scale;
        return item;
    }

    /// <summary>Takes an item back into the pool of its template; giving back an item that is already in the pool throws.</summary>
    public void Push(PhysicItem item)
    {
        var template = item.SceneObject.Prefab;
        if (template == null || !pools.TryGetValue(template, out var pool))
            throw new InvalidOperationException($"The item {item.Name} was not made by the item pool on {Name}.");
        pool.Items.Release(item);
    }

    protected override void Awake()
    {
        foreach (var template in stampels.Values) PoolOf(template);
        World.ObjectTearingDown += onTearingDown;
    }

    protected override void OnDestroy() => World.ObjectTearingDown -= onTearingDown;

    private PhysicItem Get(Pool pool)
    {
        var item = pool.Items.Get();
        item.UtilizeCallbackDoNotCall = push;
        return item;
    }

    private Pool PoolOf(Prefab template) => pools.TryGetValue(template, out var pool) ? pool : NewPool(template);

    // Apart from the lookup: the lambda's captures would cost an allocation on every call.
    private Pool NewPool(Prefab template)
    {
        var pool = new Pool();
        pool.Items = new ObjectPool<PhysicItem>(
            () => Create(template, pool),
            static item => item.SceneObject.SetActive(true),
            OnRelease,
            static item => item.SceneObject.Destroy(),
            collectionCheck: true,
            DefaultCapacity,
            MaxSize);
        pools[template] = pool;
        return pool;
    }

    private PhysicItem Create(Prefab template, Pool pool)
    {
        var made = World.Instantiate(template, Transform);
        var item = made.GetComponent<PhysicItem>()
            ?? throw new InvalidOperationException($"The template {template.Name} has no {nameof(PhysicItem)} on its root.");
        pool.Scale = made.Transform.LocalScale;
        return item;
    }

    private void OnRelease(PhysicItem item)
    {
        item.SceneObject.SetActive(false);
        item.Transform.SetParent(Transform, keepWorld: true);
    }

    // Items of this pool below the object are utilized, which moves them out from under it; the
    // object itself goes as asked, pooled or not. Nothing is taken back while the pool itself goes.
    private void TakeBackFrom(SceneObject destroyed)
    {
        if (!SceneObject.IsAlive()) return;
        TakeBackChildren(destroyed.Transform);
    }

    private void TakeBackChildren(Transform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            if (i >= parent.ChildCount) continue;
            var child = parent.GetChild(i);
            var item = child.SceneObject.GetComponent<PhysicItem>();
            if (item != null && ReferenceEquals(item.UtilizeCallbackDoNotCall, push)) item.Utilize();
            else TakeBackChildren(child);
        }
    }

    /// <summary>The pool of one template, with the scale its copies are built at.</summary>
    private sealed class Pool
    {
        public ObjectPool<PhysicItem> Items { get; set; } = null!;

        public Vector3 Scale { get; set; } = Vector3.One;
    }
}
