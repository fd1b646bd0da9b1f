using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Factories;
using Mall.Game.Items;

namespace Mall.Game.AI.AIInteractable;

/// <summary>
/// Hands out the bags and goods a business gives: each call a copy of its template at the
/// spawner's place, from the item pool, so that a copy given back (utilized, or gone with its
/// guest) is used again.
/// </summary>
public sealed class ItemsSpawner : Component
{
    public Prefab prototype = null!;

    private IItemsFactory itemsFactory = null!;

    [Inject]
    public void Construct(IItemsFactory itemsFactory) => this.itemsFactory = itemsFactory;

    public PhysicItem GetItem()
    {
        var item = itemsFactory.Pop(prototype);
        item.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        return item;
    }
}
