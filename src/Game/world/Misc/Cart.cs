using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Game.Misc;

/// <summary>A shopping cart: pushed in front of a guest, its basket is the guest's middle hand while it is attached.</summary>
public sealed class Cart : Component
{
    /// <summary>The basket goods land in.</summary>
    public Transform itemsContainer = null!;

    /// <summary>Puts the cart in front of the character in its template pose and makes the basket the middle hand.</summary>
    public void AttachToHands(Hands hands, Transform characterTransform)
    {
        // Not keeping the world pose: the cart's own local pose, as its template made it, now holds relative to the guest.
        Transform.SetParent(characterTransform, keepWorld: false);
        hands.OverrideHandContainer(HandType.MiddlePosition, itemsContainer, OnItemAdded);
    }

    /// <summary>Scatters an item over the basket's floor.</summary>
    public void OnItemAdded(PhysicItem item)
    {
        var r = World.Random.InsideUnitSphere();
        item.Transform.LocalPosition += new System.Numerics.Vector3((0.2f * r.X) - 0.1f, 0f, (0.2f * r.Z) - 0.1f);
    }
}
