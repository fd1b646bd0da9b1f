using Mall.Game.Misc;

namespace Mall.Game.InteractableEnvironment;

/// <summary>The vehicle's parking spot: standing on it for its pickup time takes the vehicle, or gives it back.</summary>
public sealed class VehiclePickup : Pickup
{
    public Vehicle Vehicle = null!;
}
