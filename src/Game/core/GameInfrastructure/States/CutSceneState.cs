using Microsoft.Extensions.Logging;

namespace Mall.Game.GameInfrastructure.States;

/// <summary>The state of the opening cut scene. Until its mode is in the game it only records that it ran.</summary>
public sealed class CutSceneState(ILogger logger) : IGameState<CutScenePayload>
{
    public void Enter(CutScenePayload? payload) => logger.LogInformation("Entered {State}", nameof(CutSceneState));

    public void Exit() => logger.LogInformation("Left {State}", nameof(CutSceneState));
}
