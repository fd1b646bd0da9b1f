using Mall.Game.Items;

namespace Mall.Game.Factories;

/// <summary>Hands out items by type and takes them back.</summary>
public interface IItemsFactory
{
    PhysicItem Pop(ItemType item);

    void Push(PhysicItem item);
}
