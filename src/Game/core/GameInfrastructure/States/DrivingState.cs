using Microsoft.Extensions.Logging;

namespace Mall.Game.GameInfrastructure.States;

/// <summary>The state of driving the vehicle. Until its mode is in the game it only records that it ran.</summary>
public sealed class DrivingState(ILogger logger) : IGameState<DrivingStatePayload>
{
    public void Enter(DrivingStatePayload? payload) => logger.LogInformation("Entered {State}", nameof(DrivingState));

    public void Exit() => logger.LogInformation("Left {State}", nameof(DrivingState));
}
