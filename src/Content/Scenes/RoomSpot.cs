using Mall.Engine.Rendering;

namespace Mall.Content.Scenes;

/// <summary>
/// A place in the shell where a room or stall will stand: its floor rectangle on X/Z, the
/// side its doorway opens to (-1 towards -X, +1 towards +X, 0 for open stall pads) and its
/// trim colour.
/// </summary>
public readonly record struct RoomSpot(string Name, float MinX, float MinZ, float MaxX, float MaxZ, int DoorSide, Color Trim, Color Floor)
{
    public float CenterX => (MinX + MaxX) * 0.5f;

    public float CenterZ => (MinZ + MaxZ) * 0.5f;

    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;
}
