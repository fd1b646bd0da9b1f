using Microsoft.Extensions.Logging;

namespace Mall.Game.GameInfrastructure.States;

/// <summary>The state of cleaning a dirty room. Until its mode is in the game it only records that it ran.</summary>
public sealed class CleaningState(ILogger logger) : IGameState<CleaningStatePayload>
{
    public void Enter(CleaningStatePayload? payload) => logger.LogInformation("Entered {State}", nameof(CleaningState));

    public void Exit() => logger.LogInformation("Left {State}", nameof(CleaningState));
}
