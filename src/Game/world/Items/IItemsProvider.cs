using System.Numerics;

namespace Mall.Game.Items;

/// <summary>Anything a guest can take a product from.</summary>
public interface IItemsProvider
{
    PhysicItem GetItem(Vector3 position);
}
