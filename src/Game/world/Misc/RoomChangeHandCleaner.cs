using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Rooms;

namespace Mall.Game.Misc;

/// <summary>
/// Keeps one business's restock out of another: when the hero leaves a room, the goods that the
/// room's restock spots hand out leave the hero's hands, those still flying in included, each
/// back to its pool. Entering a room from the corridor never drops anything.
/// </summary>
public sealed class RoomChangeHandCleaner(Hero hero) : IInitializable, IDisposable
{
    public void Initialize() => hero.Context.RoomChanged += OnRoomChanged;

    public void Dispose() => hero.Context.RoomChanged -= OnRoomChanged;

    public void OnRoomChanged(Room? currentRoom, Room? prevRoom)
    {
        var hands = hero.HandsPile;
        if (prevRoom?.CurrentContentObject is not { } content || !content.IsAlive() || !hands.GetEnumeratorIncludeTransitions().Any()) return;

        foreach (var pickup in content.SceneObject.GetComponentsInChildren<RechargesItemsForShelfPickup>())
        {
            foreach (var stampel in pickup.stampels)
            {
                var type = stampel.Type;
                while (hands.TryToTake(item => item.Type == type, out var item)) item.Utilize();
                while (hands.TryToTakeIncoming(item => item.Type == type, out var item)) item.Utilize();
            }
        }
    }
}
