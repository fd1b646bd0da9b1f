using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>
/// The mall's outer walls with the entrance gap, and the low walls around each room with their
/// doorways. White walls carry a coloured trim on top and block the hero; a wall that two rooms
/// share is built once, in the colour of the room listed first. Every wall fades while it stands
/// between the camera and the hero, who works in the rooms' corners too.
/// </summary>
public static class ShellWalls
{
    private const float TrimHeight = 0.1f;
    private const float TrimOverhang = 0.05f;

    /// <summary>Builds the walls under <paramref name="root"/>; <paramref name="sun"/> is the way the sun shines, for the shade the walls leave on the floor.</summary>
    public static void Build(SceneObject root, Vector3 sun)
    {
        var walls = Kit.Group(root, "Walls");
        BuildOuter(walls, sun);
        var groups = new Dictionary<string, SceneObject>();
        SceneObject GroupOf(RoomSpot room) => groups.TryGetValue(room.Name, out var g) ? g : groups[room.Name] = Kit.Group(walls, room.Name + "Walls");
        foreach (var (z, segments) in WallPlan.AlongX(MallLayout.Rooms))
        {
            foreach (var s in segments)
                AlongX(GroupOf(s.Room), "Wall", s.From, s.To, z, WallHeight, s.Room.Trim, s.ExtendFrom, s.ExtendTo, sun);
        }

        foreach (var room in MallLayout.Rooms)
        {
            foreach (var (x, from, to) in WallPlan.AlongZ(room))
                AlongZ(GroupOf(room), "Wall", x, from, to, WallHeight, room.Trim, sun);
            foreach (var door in room.Doors) Doorway.Build(GroupOf(room), room, door);
        }
    }

    private static void BuildOuter(SceneObject walls, Vector3 sun)
    {
        var t = WallThickness;
        var h = OuterWallHeight;
        var trim = Palette.OuterTrim;
        AlongX(walls, "BackWall", -HalfWidth, HalfWidth, BackZ, h, trim, false, false, sun);
        // The front is lower than the sides, so the sides run to the front edge and close the corners.
        AlongX(walls, "FrontWallLeft", -HalfWidth + t, -EntranceHalfWidth, FrontZ, FrontWallHeight, trim, false, false, sun);
        AlongX(walls, "FrontWallRight", EntranceHalfWidth, HalfWidth - t, FrontZ, FrontWallHeight, trim, false, false, sun);
        AlongZ(walls, "LeftWall", -OuterX, MinZ, MaxZ - t, h, trim, sun);
        AlongZ(walls, "RightWall", OuterX, MinZ, MaxZ - t, h, trim, sun);
    }

    /// <summary>A wall along X whose free ends reach over the crossing walls' centre lines, so corners close.</summary>
    private static void AlongX(SceneObject parent, string name, float minX, float maxX, float z, float height, Color trim, bool extendMin, bool extendMax, Vector3 sun)
    {
        var t = WallThickness * 0.5f;
        var trimT = t + TrimOverhang;
        Kit.Solid(Kit.Block(parent, name, new Vector3(minX - (extendMin ? t : 0f), 0f, z - t), new Vector3(maxX + (extendMax ? t : 0f), height, z + t), Palette.Wall)).FadesInTheWay();
        Shade(parent, minX, z - t, maxX, z + t, height, alongX: true, sun);
        Kit.Block(parent, "Trim", new Vector3(minX - (extendMin ? trimT : 0f), height, z - trimT), new Vector3(maxX + (extendMax ? trimT : 0f), height + TrimHeight, z + trimT), trim).FadesInTheWay();
    }

    /// <summary>A wall along Z that stops short of the crossing walls, so no two boxes share a face.</summary>
    private static void AlongZ(SceneObject parent, string name, float x, float minZ, float maxZ, float height, Color trim, Vector3 sun)
    {
        if (maxZ - minZ < 0.05f) return;
        var t = WallThickness * 0.5f;
        var trimT = t + TrimOverhang;
        Kit.Solid(Kit.Block(parent, name, new Vector3(x - t, 0f, minZ), new Vector3(x + t, height, maxZ), Palette.Wall)).FadesInTheWay();
        Shade(parent, x - t, minZ, x + t, maxZ, height, alongX: false, sun);
        Kit.Block(parent, "Trim", new Vector3(x - trimT, height, minZ + TrimOverhang), new Vector3(x + trimT, height + TrimHeight, maxZ - TrimOverhang), trim).FadesInTheWay();
    }

    /// <summary>
    /// The soft shade a wall of <paramref name="height"/> spanning the rectangle leaves on the
    /// floor on its side away from the sun: a see-through strip just above the floor decals.
    /// </summary>
    private static void Shade(SceneObject parent, float minX, float minZ, float maxX, float maxZ, float height, bool alongX, Vector3 sun)
    {
        var reach = height / MathF.Max(-sun.Y, 0.2f);
        if (alongX)
        {
            var length = reach * MathF.Abs(sun.Z);
            var (from, to) = sun.Z >= 0 ? (maxZ, maxZ + length) : (minZ - length, minZ);
            Kit.Unlit(Kit.Decal(parent, "Shade", new Vector2(minX, from), new Vector2(maxX, to), ShellFloor.ShadeY, Palette.WallShade));
        }
        else
        {
            var length = reach * MathF.Abs(sun.X);
            var (from, to) = sun.X >= 0 ? (maxX, maxX + length) : (minX - length, minX);
            Kit.Unlit(Kit.Decal(parent, "Shade", new Vector2(from, minZ), new Vector2(to, maxZ), ShellFloor.ShadeY, Palette.WallShade));
        }
    }
}
