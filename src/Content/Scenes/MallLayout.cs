using System.Numerics;

namespace Mall.Content.Scenes;

/// <summary>
/// The floor plan of the shell, in metres on X/Z (+Z runs away from the entrance): one main
/// corridor from the entrance to the back wall, a cross corridor through the central atrium,
/// four large rooms on each side and stall pads in the cross corridor's wings.
/// </summary>
public static class MallLayout
{
    public const float HalfWidth = 13f;
    public const float MinZ = -24f;
    public const float MaxZ = 24f;
    public const float CorridorHalfWidth = 3.8f;
    public const float EntranceHalfWidth = 2.6f;
    public const float WallHeight = 0.9f;
    public const float WallThickness = 0.3f;
    public const float OuterWallHeight = 1.3f;
    public const float DoorWidth = 3.2f;
    public const float StallSize = 2.6f;

    /// <summary>Where the hero starts and the follow camera first looks: the main corridor just inside the entrance.</summary>
    public static readonly Vector3 HeroStart = new(0f, 0f, -14f);

    public static readonly Vector3 AtriumCenter = Vector3.Zero;

    public static IReadOnlyList<RoomSpot> Rooms { get; } = BuildRooms();

    public static IReadOnlyList<RoomSpot> Stalls { get; } = BuildStalls();

    private static RoomSpot[] BuildRooms()
    {
        // Rows from the back wall to the entrance, each with a room either side of the main corridor.
        // Edges are wall centre lines; rooms in a row pair share their middle wall, and their
        // outer edges lie on the mall's own walls.
        var back = MaxZ - WallThickness * 0.5f;
        var front = MinZ + WallThickness * 0.5f;
        (float MinZ, float MaxZ)[] rows = [(14f, back), (4.5f, 14f), (-14f, -4.5f), (front, -14f)];
        var inner = CorridorHalfWidth;
        var outer = HalfWidth - WallThickness * 0.5f;
        var rooms = new RoomSpot[rows.Length * 2];
        for (var i = 0; i < rows.Length; i++)
        {
            var (minZ, maxZ) = rows[i];
            var left = MallPalette.Rooms[i * 2];
            var right = MallPalette.Rooms[i * 2 + 1];
            rooms[i * 2] = new RoomSpot($"Room{i * 2 + 1}", -outer, minZ, -inner, maxZ, +1, left.Trim, left.Floor);
            rooms[i * 2 + 1] = new RoomSpot($"Room{i * 2 + 2}", inner, minZ, outer, maxZ, -1, right.Trim, right.Floor);
        }

        return rooms;
    }

    private static RoomSpot[] BuildStalls()
    {
        float[] centers = [-10.2f, -6.6f, 6.6f, 10.2f];
        var half = StallSize * 0.5f;
        var stalls = new RoomSpot[centers.Length];
        for (var i = 0; i < centers.Length; i++)
            stalls[i] = new RoomSpot($"Stall{i + 1}", centers[i] - half, -half, centers[i] + half, half, 0, MallPalette.StallTrim, MallPalette.StallPad);
        return stalls;
    }
}
