using Mall.Game.Rooms;

namespace Mall.Game.AI;

/// <summary>One stretch of a path from which a room's entrance is in view ahead: where on the path the stretch ends.</summary>
public sealed class RoomMetadata(float point, Room room)
{
    /// <summary>Spline percent of the stretch's last sample.</summary>
    public float Point { get; set; } = point;

    public Room Room { get; } = room;
}
