using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Engine.Scenes;
using Mall.Game.Markers;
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
    /// <summary>The walls' shade: above the tiles, room floors and stall pads, below the plaza.</summary>
    public const float ShadeY = 0.038f;
    private const float TileSize = 1.9f;

    public static void Build(SceneObject root)
    {
        var floor = Kit.Group(root, "Floor");
        Kit.Decal(floor, "Outside", new Vector2(-120f, -120f), new Vector2(120f, 120f), -0.02f, Palette.Outside);
        Kit.Decal(floor, "Pavement", new Vector2(-HalfWidth - 3f, MinZ - 6f), new Vector2(HalfWidth + 3f, MaxZ + 3f), -0.01f, Palette.Pavement);
        Kit.Block(floor, "Slab", new Vector3(-HalfWidth, -0.3f, MinZ), new Vector3(HalfWidth, 0f, MaxZ), Palette.FloorBase);
        BuildTiles(floor);
        // The corridors between the rooms' walls; each room marks its own floor.
        Corridor(floor, "MainCorridor", new Vector2(-CorridorHalfWidth, FrontZ), new Vector2(CorridorHalfWidth, LargeRoomMinZ));
        Corridor(floor, "CrossCorridor", new Vector2(-OuterX, WingMinZ), new Vector2(OuterX, WingMaxZ));

        foreach (var room in MallLayout.Rooms)
            Kit.Decal(floor, room.Name + "Floor", new Vector2(room.MinX, room.MinZ), new Vector2(room.MaxX, room.MaxZ), RoomFloorY, room.Floor);

        foreach (var stall in Stalls)
        {
            const float border = 0.18f;
            Kit.Decal(floor, stall.Name + "Border", new Vector2(stall.MinX, stall.MinZ), new Vector2(stall.MaxX, stall.MaxZ), RoomFloorY, stall.Trim);
            Kit.Decal(floor, stall.Name + "Pad", new Vector2(stall.MinX + border, stall.MinZ + border), new Vector2(stall.MaxX - border, stall.MaxZ - border), PadY, stall.Floor);
        }
    }

    /// <summary>Light tiles over the darker slab, skipping what the rooms cover.</summary>
    private static void BuildTiles(SceneObject floor)
    {
        var tiles = Kit.Group(floor, "Tiles");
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
                Kit.Decal(tiles, "Tile", new Vector2(minX, minZ), new Vector2(maxX, maxZ), TileY, Palette.FloorTile);
            }
        }
    }

    private static void Corridor(SceneObject floor, string name, Vector2 min, Vector2 max)
    {
        var center = (min + max) * 0.5f;
        Kit.Mark(floor, name, new Vector3(center.X, 0f, center.Y), new WalkableSurface { Size = max - min, Area = MallNavigation.CorridorArea });
    }

    private static bool InsideRoom(Vector2 point) => MallLayout.Rooms.Any(room => room.Contains(point));
}
