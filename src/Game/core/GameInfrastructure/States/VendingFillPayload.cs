/*
 * Carries no data: VendingFillState only logs, so a null payload works too.
 */
namespace Mall.Game.GameInfrastructure.States;

public sealed class VendingFillPayload;
