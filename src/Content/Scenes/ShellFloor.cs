using System.Numerics;
using Mall.Engine.Scenes;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>
/// The ground outside, the mall's floor slab with checker tiles in the corridors, the tinted
/// room floors and the stall pads. Each layer lies a centimetre above the one below it so that
/// the depth buffer never has to choose between two.
/// </summary>
public static class ShellFloor
{
    public const float TileY = 0.01f;
    public const float RoomFloorY = 0.02f;
    public const float PadY = 0.03f;
    private const float TileSize = 1.9f;

    public static void Build(ShellBuilder b, SceneObject root)
    {
        var floor = b.Group("Floor", root);
        b.Decal("Outside", floor, -120f, -120f, 120f, 120f, -0.02f, MallPalette.Outside);
        b.Decal("Pavement", floor, -HalfWidth - 3f, MinZ - 6f, HalfWidth + 3f, MaxZ + 3f, -0.01f, MallPalette.Pavement);
        b.Block("Slab", floor, -HalfWidth, MinZ, HalfWidth, MaxZ, -0.3f, 0f, MallPalette.FloorBase);
        BuildTiles(b, floor);

        foreach (var room in MallLayout.Rooms)
            b.Decal(room.Name + "Floor", floor, room.MinX, room.MinZ, room.MaxX, room.MaxZ, RoomFloorY, room.Floor);

        foreach (var stall in Stalls)
        {
            const float border = 0.18f;
            b.Decal(stall.Name + "Border", floor, stall.MinX, stall.MinZ, stall.MaxX, stall.MaxZ, RoomFloorY, stall.Trim);
            b.Decal(stall.Name + "Pad", floor, stall.MinX + border, stall.MinZ + border, stall.MaxX - border, stall.MaxZ - border, PadY, stall.Floor);
        }
    }

    /// <summary>Light tiles over the darker slab, skipping what the rooms cover.</summary>
    private static void BuildTiles(ShellBuilder b, SceneObject floor)
    {
        var tiles = b.Group("Tiles", floor);
        var first = -MathF.Ceiling(HalfWidth / TileSize);
        for (var ix = (int)first; ix * TileSize < HalfWidth; ix++)
        {
            for (var iz = (int)MathF.Floor(MinZ / TileSize); iz * TileSize < MaxZ; iz++)
            {
                if (((ix + iz) & 1) != 0) continue;
                var minX = MathF.Max(ix * TileSize, -HalfWidth);
                var maxX = MathF.Min((ix + 1) * TileSize, HalfWidth);
                var minZ = MathF.Max(iz * TileSize, MinZ);
                var maxZ = MathF.Min((iz + 1) * TileSize, MaxZ);
                if (maxX - minX < 0.05f || maxZ - minZ < 0.05f) continue;
                if (InsideRoom(new Vector2((minX + maxX) * 0.5f, (minZ + maxZ) * 0.5f))) continue;
                b.Decal("Tile", tiles, minX, minZ, maxX, maxZ, TileY, MallPalette.FloorTile);
            }
        }
    }

    private static bool InsideRoom(Vector2 point) => MallLayout.Rooms.Any(room => room.Contains(point));
}
