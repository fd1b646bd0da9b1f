using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Game.Characters;

/// <summary>Which room a character stands in, announcing each real change.</summary>
public sealed class CharacterContext
{
    private Room? room;

    /// <summary>Raised with the new room (null outside every room) and the previous one.</summary>
    public event Action<Room?, Room?>? RoomChanged;

    /// <summary>The room the character stands in; null when none (a destroyed room reads as none).</summary>
    public Room? Room
    {
        get => room.IsAlive() ? room : null;
        set
        {
            var previous = Room;
            room = value;
            var current = Room;
            if (ReferenceEquals(previous, current)) return;
            RoomChanged?.Invoke(current, previous);
        }
    }
}
