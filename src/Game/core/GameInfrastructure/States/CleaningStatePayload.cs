namespace Mall.Game.GameInfrastructure.States;

public sealed class CleaningStatePayload
{
    /// <summary>The caller's own callback; the compositor leaves it alone.</summary>
    public Action? ForceCompletedCallback;
}
