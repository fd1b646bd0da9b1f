namespace Mall.Game.GameInfrastructure.States;

public sealed class CutScenePayload
{
    /// <summary>Set by the compositor: switches back to walking.</summary>
    public Action? Finished;
}
