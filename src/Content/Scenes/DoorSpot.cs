using System.Numerics;

namespace Mall.Content.Scenes;

/// <summary>A doorway in one side of a room, centred at <paramref name="Along"/> on that side's wall line (X for the front and back, Z for the left and right).</summary>
public readonly record struct DoorSpot(RoomSide Side, float Along, float Width)
{
    /// <summary>The way out of the room through this door.</summary>
    public Vector3 Outward => Side switch
    {
        RoomSide.Left => -Vector3.UnitX,
        RoomSide.Right => Vector3.UnitX,
        RoomSide.Front => -Vector3.UnitZ,
        _ => Vector3.UnitZ,
    };

    /// <summary>Whether the door lies in a wall running along X (the front or the back).</summary>
    public bool InWallAlongX => Side is RoomSide.Front or RoomSide.Back;
}
