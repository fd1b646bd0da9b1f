using Microsoft.Extensions.Logging;

namespace Mall.Game.GameInfrastructure.States;

/// <summary>The state of building a room's business. Until its mode is in the game it only records that it ran.</summary>
public sealed class BuildingState(ILogger logger) : IGameState<BuildingStatePayload>
{
    public void Enter(BuildingStatePayload? payload) => logger.LogInformation("Entered {State}", nameof(BuildingState));

    public void Exit() => logger.LogInformation("Left {State}", nameof(BuildingState));
}
