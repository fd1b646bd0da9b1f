using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.Factories;

/// <summary>Hands out items by type or by template and takes them back.</summary>
public interface IItemsFactory
{
    PhysicItem Pop(ItemType item);

    /// <summary>A copy of <paramref name="template"/>, reused when one was given back.</summary>
    PhysicItem Pop(Prefab template);

    void Push(PhysicItem item);
}
