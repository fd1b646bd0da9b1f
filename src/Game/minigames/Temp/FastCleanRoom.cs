using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.Rooms;

namespace Mall.Game.Temp;

/// <summary>
/// Turns walking into cleaning and back: walking into a dirty room that is still to be cleaned
/// enters the cleaning mode for it, walking out of a dirty room returns to walking (unless the step
/// leads straight into another dirty room), and a room reported clean is rebuilt clean, pops its
/// objects in and hands the game back to walking.
/// </summary>
public sealed class FastCleanRoom : IInitializable
{
    private Hero hero = null!;
    private IRoomsFactory roomsFactory = null!;
    private IGameCompositor<MallSceneStates> compositor = null!;
    private IRoomsUnlockerService roomsUnlocker = null!;

    [Inject]
    public void Construct(Hero hero, IRoomsFactory roomsFactory, IGameCompositor<MallSceneStates> compositor, IRoomsUnlockerService roomsUnlocker)
    {
        this.hero = hero;
        this.roomsFactory = roomsFactory;
        this.compositor = compositor;
        this.roomsUnlocker = roomsUnlocker;
    }

    public void Initialize() => hero.Context.RoomChanged += OnRoomChanged;

    public void OnRoomChanged(Room? currentRoom, Room? prevRoom)
    {
        if (currentRoom != null && IsToClean(currentRoom))
        {
            var room = currentRoom;
            compositor.SetState(MallSceneStates.Cleaning, new CleaningStatePayload
            {
                DirtyPlace = (DirtyPlace)room.CurrentContentObject!,
                ForceCompletedCallback = () => Complete(room),
            });
            return;
        }

        // A gated room was never cleaned, so leaving it has no mode to end.
        if (prevRoom is { State: RoomContentType.Dirty } && !roomsUnlocker.IsNeedLock(prevRoom))
            compositor.SetState(MallSceneStates.Walking, new EmptyPayload());
    }

    /// <summary>
    /// A dirty room whose cleaning has not yet finished: one clearing away or done is not cleaned
    /// again, one still locked behind its level gate waits for the gate, and one without a dirty
    /// place to clean (a broken template) is walked through.
    /// </summary>
    private bool IsToClean(Room room) =>
        room.State == RoomContentType.Dirty
        && room.CurrentContentObject is DirtyPlace { IsClearing: false } place && place.IsAlive()
        && !roomsUnlocker.IsNeedLock(room);

    private void Complete(Room room)
    {
        roomsFactory.Construct(room, RoomContentType.Clean);
        (room.CurrentContentObject as CleanRoom)?.ShowAppearAnimation();
        // The hero may already be cleaning the next room; that mode is not this room's to end.
        if (hero.Context.Room is { } now && now != room && IsToClean(now)) return;
        compositor.SetState(MallSceneStates.Walking, new EmptyPayload());
    }
}
