using Mall.Engine.Pools;
using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.Factories;

/// <summary>
/// One object pool per item type, filled from the type's template. Items out of the pool are
/// active and owned by whoever popped them; items in it are inactive under this object.
/// </summary>
public sealed class ItemsPool : Component, IItemsFactory
{
    private const int DefaultCapacity = 10;
    private const int MaxSize = 10000;

    /// <summary>The template of each type this pool hands out.</summary>
    public ItemStampelsDictionary stampels = [];

    private readonly Dictionary<ItemType, ObjectPool<PhysicItem>> pools = [];

    /// <summary>Takes an item of <paramref name="item"/> type out; its <see cref="PhysicItem.Count"/> is left as it was.</summary>
    public PhysicItem Pop(ItemType item)
    {
        var physicItem = PoolOf(item).Get();
        physicItem.Type = item;
        physicItem.UtilizeCallbackDoNotCall = Push;
        return physicItem;
    }

    /// <summary>Takes an item back; giving back an item that is already in the pool throws.</summary>
    public void Push(PhysicItem item) => PoolOf(item.Type).Release(item);

    protected override void Awake()
    {
        foreach (var (type, template) in stampels)
        {
            pools[type] = new ObjectPool<PhysicItem>(
                () => Create(type, template),
                static item => item.SceneObject.SetActive(true),
                OnRelease,
                static item => item.SceneObject.Destroy(),
                collectionCheck: true,
                DefaultCapacity,
                MaxSize);
        }
    }

    private PhysicItem Create(ItemType type, Prefab template)
    {
        var made = World.Instantiate(template, Transform);
        return made.GetComponent<PhysicItem>()
            ?? throw new InvalidOperationException($"The template {template.Name} of {type} items has no {nameof(PhysicItem)} on its root.");
    }

    private void OnRelease(PhysicItem item)
    {
        item.SceneObject.SetActive(false);
        item.Transform.SetParent(Transform, keepWorld: true);
    }

    private ObjectPool<PhysicItem> PoolOf(ItemType type) =>
        pools.TryGetValue(type, out var pool) ? pool : throw new KeyNotFoundException($"The item pool on {Name} has no template for {type} items.");
}
