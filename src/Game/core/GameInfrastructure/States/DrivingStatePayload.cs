using Mall.Game.Misc;

namespace Mall.Game.GameInfrastructure.States;

public sealed class DrivingStatePayload
{
    /// <summary>The vehicle the hero drives; set by whoever starts the drive.</summary>
    public Vehicle? Vehicle;

    /// <summary>Set by the compositor: switches back to walking.</summary>
    public Action? CompletedCallback;
}
