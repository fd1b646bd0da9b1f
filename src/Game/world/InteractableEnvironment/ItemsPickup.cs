using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.InteractableEnvironment;

/// <summary>A stock box: each completed pick makes one item from a template chosen at random.</summary>
public sealed class ItemsPickup : Pickup
{
    public Transform spawnPoint = null!;

    /// <summary>The goods this stock hands out: live, inactive template objects.</summary>
    public PhysicItem[] stampels = [];

    /// <summary>Raised with every item made.</summary>
    public event Action<PhysicItem>? PickedUp;

    public PhysicItem Get()
    {
        var stampel = stampels[World.Random.Range(0, stampels.Length)];
        var item = PickupStampels.Make(stampel, spawnPoint);
        PickedUp?.Invoke(item);
        return item;
    }
}
