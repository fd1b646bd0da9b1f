using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Game.Rooms;

namespace Mall.Content.Scenes;

/// <summary>
/// The floor plan of the mall, in metres on X/Z (+Z runs away from the entrance). One main
/// corridor leads from the entrance to the large room at the back; a cross corridor through the
/// central atrium holds the four stalls. Four rooms stand on each side of the main corridor: a
/// corner room at each end and a medium one next to the cross corridor. A room's form factor
/// says which side of the main corridor it stands on ("Left" is -X, seen from the entrance).
/// The stock room "Stuff" takes the front right corner; it is never built.
/// </summary>
public static class MallLayout
{
    public const float HalfWidth = 13f;

    /// <summary>The stock room, which is never built and takes no guests.</summary>
    public const string StockRoomName = "Stuff";
    public const float MinZ = -24f;
    public const float MaxZ = 36f;
    public const float CorridorHalfWidth = 3.8f;
    public const float EntranceHalfWidth = 2.6f;
    public const float WallHeight = 0.9f;
    public const float WallThickness = 0.3f;
    public const float OuterWallHeight = 1.3f;

    /// <summary>The front wall stays a kerb: the cameras look in from the front, and a full wall would hide the counters of the front rooms.</summary>
    public const float FrontWallHeight = 0.4f;
    public const float DoorWidth = 3.2f;
    public const float LargeDoorWidth = 4.4f;
    public const float StallSize = 2.6f;

    /// <summary>The cross corridor between the medium rooms, with the atrium in its middle.</summary>
    public const float WingMinZ = -5f;
    public const float WingMaxZ = 5f;

    /// <summary>Where the large room at the back begins.</summary>
    public const float LargeRoomMinZ = 24f;

    /// <summary>Where the hero starts and the follow camera first looks: the main corridor just inside the entrance.</summary>
    public static readonly Vector3 HeroStart = new(0f, 0f, -14f);

    public static readonly Vector3 AtriumCenter = Vector3.Zero;

    /// <summary>Centre lines of the outer walls that rooms reach to.</summary>
    public static float OuterX => HalfWidth - WallThickness * 0.5f;

    public static float FrontZ => MinZ + WallThickness * 0.5f;

    public static float BackZ => MaxZ - WallThickness * 0.5f;

    /// <summary>The walled rooms, in the order the scene holds them.</summary>
    public static IReadOnlyList<RoomSpot> Rooms { get; } = BuildRooms();

    public static IReadOnlyList<RoomSpot> Stalls { get; } = BuildStalls();

    /// <summary>Every room of the mall, walled rooms first, then the stalls.</summary>
    public static IReadOnlyList<RoomSpot> AllRooms { get; } = [.. Rooms, .. Stalls];

    private static RoomSpot[] BuildRooms()
    {
        (float MinZ, float MaxZ) cornerFront = (FrontZ, -14f), mediumFront = (-14f, WingMinZ), mediumBack = (WingMaxZ, 14f), cornerBack = (14f, LargeRoomMinZ);
        var p = Palette.Rooms;
        return
        [
            Left("M1", cornerFront, RoomFormFactor.LeftCorner, p[0], RoomLook.Empty),
            Right("M2", mediumFront, RoomFormFactor.MediumRight, p[1]),
            Left("M3", mediumFront, RoomFormFactor.TwoDoors, p[2], extra: new DoorSpot(RoomSide.Back, -(CorridorHalfWidth + OuterX) * 0.5f, DoorWidth)),
            Right("M4", mediumBack, RoomFormFactor.MediumRight, p[3]),
            Left("M5", mediumBack, RoomFormFactor.MediumLeft, p[4]),
            Right("M6", cornerBack, RoomFormFactor.RightCorner, p[5]),
            Left("M7", cornerBack, RoomFormFactor.LeftCorner, p[6]),
            new RoomSpot("L1", -OuterX, LargeRoomMinZ, OuterX, BackZ, RoomFormFactor.Large, [new DoorSpot(RoomSide.Front, 0f, LargeDoorWidth)], p[7].Trim, p[7].Floor, RoomLook.Locked),
            Right("Stuff", cornerFront, RoomFormFactor.RightCorner, Palette.StockRoom, RoomLook.Stock),
        ];
    }

    /// <summary>A room left of the main corridor, its doorway opening to +X; <paramref name="extra"/> adds a second one.</summary>
    private static RoomSpot Left(string name, (float MinZ, float MaxZ) row, RoomFormFactor formFactor, (Color Trim, Color Floor) colors, RoomLook look = RoomLook.Locked, DoorSpot? extra = null)
    {
        List<DoorSpot> doors = [new DoorSpot(RoomSide.Right, (row.MinZ + row.MaxZ) * 0.5f, DoorWidth)];
        if (extra is { } door) doors.Add(door);
        return new RoomSpot(name, -OuterX, row.MinZ, -CorridorHalfWidth, row.MaxZ, formFactor, doors, colors.Trim, colors.Floor, look);
    }

    private static RoomSpot Right(string name, (float MinZ, float MaxZ) row, RoomFormFactor formFactor, (Color Trim, Color Floor) colors, RoomLook look = RoomLook.Locked) =>
        new(name, CorridorHalfWidth, row.MinZ, OuterX, row.MaxZ, formFactor, [new DoorSpot(RoomSide.Left, (row.MinZ + row.MaxZ) * 0.5f, DoorWidth)], colors.Trim, colors.Floor, look);

    /// <summary>Kiosks along the back of the cross corridor, served from the front.</summary>
    private static RoomSpot[] BuildStalls()
    {
        float[] centers = [-10.2f, -6.6f, 6.6f, 10.2f];
        const float centerZ = 2.3f;
        var half = StallSize * 0.5f;
        var stalls = new RoomSpot[centers.Length];
        for (var i = 0; i < centers.Length; i++)
        {
            stalls[i] = new RoomSpot($"S{i + 1}", centers[i] - half, centerZ - half, centers[i] + half, centerZ + half, RoomFormFactor.Stall,
                [new DoorSpot(RoomSide.Front, centers[i], StallSize)], Palette.StallTrim, Palette.StallPad, RoomLook.Kiosk);
        }

        return stalls;
    }
}
