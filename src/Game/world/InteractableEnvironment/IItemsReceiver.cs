using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.InteractableEnvironment;

/// <summary>Something that takes items from a character's hands: a shelf, a restaurant table.</summary>
public interface IItemsReceiver
{
    /// <summary>Takes in one item that has landed; the caller utilizes the item afterwards.</summary>
    void Put(PhysicItem item);

    bool CanPut(PhysicItem item);

    /// <summary>Where items fly to.</summary>
    Transform Transform { get; }
}
