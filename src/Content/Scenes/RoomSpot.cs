using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Game.Rooms;

namespace Mall.Content.Scenes;

/// <summary>
/// A room of the mall: its name (its identity in the game), its floor rectangle on X/Z between
/// wall centre lines, its shape, its doorways, its colours and what it shows before it is built.
/// Stalls have no walls; their door is the open side guests are served from.
/// </summary>
public sealed record RoomSpot(
    string Name,
    float MinX,
    float MinZ,
    float MaxX,
    float MaxZ,
    RoomFormFactor FormFactor,
    IReadOnlyList<DoorSpot> Doors,
    Color Trim,
    Color Floor,
    RoomLook Look)
{
    public float CenterX => (MinX + MaxX) * 0.5f;

    public float CenterZ => (MinZ + MaxZ) * 0.5f;

    public Vector3 Center => new(CenterX, 0f, CenterZ);

    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public bool IsStall => FormFactor == RoomFormFactor.Stall;

    /// <summary>The middle of a door on its wall line, at floor height.</summary>
    public Vector3 DoorPoint(DoorSpot door) => door.Side switch
    {
        RoomSide.Left => new Vector3(MinX, 0f, door.Along),
        RoomSide.Right => new Vector3(MaxX, 0f, door.Along),
        RoomSide.Front => new Vector3(door.Along, 0f, MinZ),
        _ => new Vector3(door.Along, 0f, MaxZ),
    };

    public bool Contains(Vector2 point) => point.X > MinX && point.X < MaxX && point.Y > MinZ && point.Y < MaxZ;
}
