using Mall.Engine.Injection;
using Mall.Game.BalanceSheet;
using Mall.Game.Characters;
using Mall.Game.Rooms;

namespace Mall.Game.Misc;

/// <summary>
/// Slows the hero down inside rooms and lets it run in the corridors: the hero's base speed
/// follows the room it stands in; speed modifiers still apply on top. It lives as long as the
/// scene, so it never unsubscribes.
/// </summary>
public sealed class PlayerSpeedSwitcher : IInitializable
{
    private Constants constants = null!;
    private Hero hero = null!;

    [Inject]
    public void Construct(Constants constants, Hero hero)
    {
        this.constants = constants;
        this.hero = hero;
    }

    public void Initialize()
    {
        hero.Context.RoomChanged += OnRoomChanged;
        SetSpeed(hero.Context.Room);
    }

    public void OnRoomChanged(Room? currentRoom, Room? previous) => SetSpeed(currentRoom);

    private void SetSpeed(Room? room) => hero.basicSpeed = room != null ? constants.RoomMoveSpeed : constants.OutsideMoveSpeed;
}
