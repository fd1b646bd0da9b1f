namespace Mall.Game.GameInfrastructure.States;

public sealed class DrivingStatePayload
{
    /// <summary>Set by the compositor: switches back to walking.</summary>
    public Action? CompletedCallback;
}
