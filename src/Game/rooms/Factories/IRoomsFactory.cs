using Mall.Game.Rooms;

namespace Mall.Game.Factories;

/// <summary>Builds the mall's rooms at start and rebuilds a room whenever its content changes.</summary>
public interface IRoomsFactory
{
    /// <summary>Every room of the scene, skipped ones included, in scene order.</summary>
    IReadOnlyCollection<Room> Rooms { get; }

    /// <summary>Rebuilds <paramref name="room"/> with a content of <paramref name="state"/>.</summary>
    void Construct(Room room, RoomContentType state);
}
