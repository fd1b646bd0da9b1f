using Mall.Engine.Injection;
using Mall.Game.Characters;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;

namespace Mall.Game.GameInfrastructure.States;

/// <summary>
/// Driving the vehicle through the corridors. Moving from one room straight into another goes
/// on driving; leaving every room ends the drive: the vehicle is left and goes back to its
/// parking place, and the game walks again. Another mode taking over mid-drive (walking into a
/// dirty room, stopping on a build area) ends it too: nothing would end a drive left running
/// under that mode, so the vehicle goes home and the hero stays on foot where he stopped.
/// </summary>
public sealed class DrivingState(ILogger logger) : IGameState<DrivingStatePayload>
{
    private Hero hero = null!;
    private DrivingStatePayload? payload;

    [Inject]
    public void Construct(Hero hero) => this.hero = hero;

    public void Enter(DrivingStatePayload? payload)
    {
        logger.LogInformation("Entered {State}", nameof(DrivingState));
        this.payload = payload;
        hero.Context.RoomChanged += OnRoomChanged;
    }

    public void Exit()
    {
        logger.LogInformation("Left {State}", nameof(DrivingState));
        hero.Context.RoomChanged -= OnRoomChanged;
        if (payload?.Vehicle is not { IsDriven: true } vehicle) return;
        var stoppedAt = hero.Transform.Position;
        vehicle.Exit();
        vehicle.ResetPosition();
        hero.Transform.Position = stoppedAt;
    }

    private void OnRoomChanged(Room? current, Room? previous)
    {
        if (current != null || payload == null) return;
        payload.Vehicle?.Exit();
        payload.Vehicle?.ResetPosition();
        payload.CompletedCallback?.Invoke();
    }
}
