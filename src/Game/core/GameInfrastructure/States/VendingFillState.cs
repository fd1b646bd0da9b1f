using Microsoft.Extensions.Logging;

namespace Mall.Game.GameInfrastructure.States;

/// <summary>The state of filling the vending machine. Until its mode is in the game it only records that it ran.</summary>
public sealed class VendingFillState(ILogger logger) : IGameState<VendingFillPayload>
{
    public void Enter(VendingFillPayload? payload) => logger.LogInformation("Entered {State}", nameof(VendingFillState));

    public void Exit() => logger.LogInformation("Left {State}", nameof(VendingFillState));
}
