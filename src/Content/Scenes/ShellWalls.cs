using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>
/// The mall's outer walls with the entrance gap, and the low walls that outline each room
/// with a doorway onto the main corridor. White walls carry a coloured trim on top.
/// </summary>
public static class ShellWalls
{
    private const float TrimHeight = 0.1f;
    private const float TrimOverhang = 0.05f;
    private const float PostDepth = 0.46f;
    private const float PostReach = 0.06f;

    public static void Build(ShellBuilder b, SceneObject root)
    {
        var walls = b.Group("Walls", root);
        BuildOuter(b, walls);
        var drawn = new HashSet<(int, int, int, int)>();
        foreach (var room in Rooms) BuildRoom(b, walls, room, drawn);
    }

    private static void BuildOuter(ShellBuilder b, SceneObject walls)
    {
        var t = WallThickness;
        var h = OuterWallHeight;
        var trim = MallPalette.OuterTrim;
        AlongX(b, walls, "BackWall", -HalfWidth, HalfWidth, MaxZ - t * 0.5f, h, trim, false, false);
        AlongX(b, walls, "FrontWallLeft", -HalfWidth, -EntranceHalfWidth, MinZ + t * 0.5f, h, trim, false, false);
        AlongX(b, walls, "FrontWallRight", EntranceHalfWidth, HalfWidth, MinZ + t * 0.5f, h, trim, false, false);
        AlongZ(b, walls, "LeftWall", -HalfWidth + t * 0.5f, MinZ + t, MaxZ - t, h, trim);
        AlongZ(b, walls, "RightWall", HalfWidth - t * 0.5f, MinZ + t, MaxZ - t, h, trim);
    }

    private static void BuildRoom(ShellBuilder b, SceneObject walls, RoomSpot room, HashSet<(int, int, int, int)> drawn)
    {
        var group = b.Group(room.Name + "Walls", walls);
        var h = WallHeight;
        var outerX = HalfWidth - WallThickness * 0.5f;
        var outerZ = MaxZ - WallThickness * 0.5f;
        var onOuterMinX = room.MinX <= -outerX + 0.01f;
        var onOuterMaxX = room.MaxX >= outerX - 0.01f;

        foreach (var z in new[] { room.MinZ, room.MaxZ })
        {
            if (MathF.Abs(z) >= outerZ - 0.01f) continue;
            if (!drawn.Add(Key(room.MinX, z, room.MaxX, z))) continue;
            AlongX(b, group, "Wall", room.MinX, room.MaxX, z, h, room.Trim, !onOuterMinX, !onOuterMaxX);
        }

        var doorX = room.DoorSide > 0 ? room.MaxX : room.MinX;
        var from = room.MinZ + WallThickness * 0.5f;
        var to = room.MaxZ - WallThickness * 0.5f;
        var half = DoorWidth * 0.5f;
        AlongZ(b, group, "Wall", doorX, from, room.CenterZ - half, h, room.Trim);
        AlongZ(b, group, "Wall", doorX, room.CenterZ + half, to, h, room.Trim);
        // Posts reach a little past the wall ends into the doorway, so no wall face lies in a post's face.
        foreach (var side in new[] { -1f, 1f })
        {
            var z = room.CenterZ + side * (half + PostDepth * 0.5f - PostReach);
            b.Block("DoorPost", group, doorX - 0.22f, z - PostDepth * 0.5f, doorX + 0.22f, z + PostDepth * 0.5f, 0f, h + 0.3f, room.Trim);
        }
    }

    /// <summary>A wall along X whose ends reach over the crossing walls' centre lines, so corners close.</summary>
    private static void AlongX(ShellBuilder b, SceneObject parent, string name, float minX, float maxX, float z, float height, Color trim, bool extendMin, bool extendMax)
    {
        var t = WallThickness * 0.5f;
        var trimT = t + TrimOverhang;
        b.Block(name, parent, minX - (extendMin ? t : 0f), z - t, maxX + (extendMax ? t : 0f), z + t, 0f, height, MallPalette.Wall);
        b.Shade(parent, minX, z - t, maxX, z + t, height, alongX: true);
        b.Block("Trim", parent, minX - (extendMin ? trimT : 0f), z - trimT, maxX + (extendMax ? trimT : 0f), z + trimT, height, height + TrimHeight, trim);
    }

    /// <summary>A wall along Z that stops short of the crossing walls, so no two boxes share a face.</summary>
    private static void AlongZ(ShellBuilder b, SceneObject parent, string name, float x, float minZ, float maxZ, float height, Color trim)
    {
        if (maxZ - minZ < 0.05f) return;
        var t = WallThickness * 0.5f;
        var trimT = t + TrimOverhang;
        b.Block(name, parent, x - t, minZ, x + t, maxZ, 0f, height, MallPalette.Wall);
        b.Shade(parent, x - t, minZ, x + t, maxZ, height, alongX: false);
        b.Block("Trim", parent, x - trimT, minZ + TrimOverhang, x + trimT, maxZ - TrimOverhang, height, height + TrimHeight, trim);
    }

    private static (int, int, int, int) Key(float x0, float z0, float x1, float z1) =>
        ((int)MathF.Round(x0 * 100), (int)MathF.Round(z0 * 100), (int)MathF.Round(x1 * 100), (int)MathF.Round(z1 * 100));
}
