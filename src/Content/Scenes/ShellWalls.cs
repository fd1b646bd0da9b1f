using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>
/// The mall's outer walls with the entrance gap, and the low walls around each room with their
/// doorways. White walls carry a coloured trim on top and block the hero; a wall that two rooms
/// share is built once, in the colour of the room listed first.
/// </summary>
public static class ShellWalls
{
    private const float TrimHeight = 0.1f;
    private const float TrimOverhang = 0.05f;

    public static void Build(ShellBuilder b, SceneObject root)
    {
        var walls = b.Group("Walls", root);
        BuildOuter(b, walls);
        var groups = new Dictionary<string, SceneObject>();
        SceneObject GroupOf(RoomSpot room) => groups.TryGetValue(room.Name, out var g) ? g : groups[room.Name] = b.Group(room.Name + "Walls", walls);
        foreach (var (z, segments) in WallPlan.AlongX(MallLayout.Rooms))
        {
            foreach (var s in segments)
                AlongX(b, GroupOf(s.Room), "Wall", s.From, s.To, z, WallHeight, s.Room.Trim, s.ExtendFrom, s.ExtendTo);
        }

        foreach (var room in MallLayout.Rooms)
        {
            foreach (var (x, from, to) in WallPlan.AlongZ(room))
                AlongZ(b, GroupOf(room), "Wall", x, from, to, WallHeight, room.Trim);
            foreach (var door in room.Doors) Doorway.Build(b, GroupOf(room), room, door);
        }
    }

    private static void BuildOuter(ShellBuilder b, SceneObject walls)
    {
        var t = WallThickness;
        var h = OuterWallHeight;
        var trim = MallPalette.OuterTrim;
        AlongX(b, walls, "BackWall", -HalfWidth, HalfWidth, BackZ, h, trim, false, false);
        // The front is lower than the sides, so the sides run to the front edge and close the corners.
        AlongX(b, walls, "FrontWallLeft", -HalfWidth + t, -EntranceHalfWidth, FrontZ, FrontWallHeight, trim, false, false);
        AlongX(b, walls, "FrontWallRight", EntranceHalfWidth, HalfWidth - t, FrontZ, FrontWallHeight, trim, false, false);
        AlongZ(b, walls, "LeftWall", -OuterX, MinZ, MaxZ - t, h, trim);
        AlongZ(b, walls, "RightWall", OuterX, MinZ, MaxZ - t, h, trim);
    }

    /// <summary>A wall along X whose free ends reach over the crossing walls' centre lines, so corners close.</summary>
    private static void AlongX(ShellBuilder b, SceneObject parent, string name, float minX, float maxX, float z, float height, Color trim, bool extendMin, bool extendMax)
    {
        var t = WallThickness * 0.5f;
        var trimT = t + TrimOverhang;
        b.Solid(b.Block(name, parent, minX - (extendMin ? t : 0f), z - t, maxX + (extendMax ? t : 0f), z + t, 0f, height, MallPalette.Wall));
        b.Shade(parent, minX, z - t, maxX, z + t, height, alongX: true);
        b.Block("Trim", parent, minX - (extendMin ? trimT : 0f), z - trimT, maxX + (extendMax ? trimT : 0f), z + trimT, height, height + TrimHeight, trim);
    }

    /// <summary>A wall along Z that stops short of the crossing walls, so no two boxes share a face.</summary>
    private static void AlongZ(ShellBuilder b, SceneObject parent, string name, float x, float minZ, float maxZ, float height, Color trim)
    {
        if (maxZ - minZ < 0.05f) return;
        var t = WallThickness * 0.5f;
        var trimT = t + TrimOverhang;
        b.Solid(b.Block(name, parent, x - t, minZ, x + t, maxZ, 0f, height, MallPalette.Wall));
        b.Shade(parent, x - t, minZ, x + t, maxZ, height, alongX: false);
        b.Block("Trim", parent, x - trimT, minZ + TrimOverhang, x + trimT, maxZ - TrimOverhang, height, height + TrimHeight, trim);
    }
}
