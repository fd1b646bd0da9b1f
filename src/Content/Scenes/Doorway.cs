using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>The frame of a room's doorway: two posts in the room's colour and a sign board across the top, like a shop front.</summary>
public static class Doorway
{
    private const float PostDepth = 0.46f;
    private const float PostReach = 0.06f;
    private const float PostHalfWidth = 0.22f;
    /// <summary>High enough that the hero walks under the board, head and all.</summary>
    private const float PostHeight = WallHeight + 0.75f;
    private const float BoardHeight = 0.28f;
    private const float BoardHalfWidth = 0.12f;
    private const float MatDepth = 1.1f;

    /// <summary>Above the corridor tiles, below the stall pads.</summary>
    public const float MatY = 0.025f;

    public static void Build(SceneObject parent, RoomSpot room, DoorSpot door)
    {
        var point = room.DoorPoint(door);
        var half = door.Width * 0.5f;
        var wall = door.InWallAlongX ? point.Z : point.X;
        // Posts reach a little past the wall ends into the doorway, so no wall face lies in a post's face.
        foreach (var side in new[] { -1f, 1f })
        {
            var along = door.Along + side * (half + PostDepth * 0.5f - PostReach);
            Box(parent, "DoorPost", door, along - PostDepth * 0.5f, along + PostDepth * 0.5f, wall - PostHalfWidth, wall + PostHalfWidth, 0f, PostHeight, room, solid: true);
        }

        var reach = half + PostDepth - PostReach;
        Box(parent, "DoorSign", door, door.Along - reach, door.Along + reach, wall - BoardHalfWidth, wall + BoardHalfWidth, PostHeight, PostHeight + BoardHeight, room, solid: false);

        // A mat in the room's colour on the corridor side shows from afar where the way in is.
        var near = point + door.Outward * (WallThickness * 0.5f);
        var far = point + door.Outward * (WallThickness * 0.5f + MatDepth);
        var matHalf = half - 0.3f;
        var color = Color.Lerp(room.Trim, Color.White, 0.35f);
        if (door.InWallAlongX) Kit.Decal(parent, "DoorMat", new Vector2(door.Along - matHalf, MathF.Min(near.Z, far.Z)), new Vector2(door.Along + matHalf, MathF.Max(near.Z, far.Z)), MatY, color);
        else Kit.Decal(parent, "DoorMat", new Vector2(MathF.Min(near.X, far.X), door.Along - matHalf), new Vector2(MathF.Max(near.X, far.X), door.Along + matHalf), MatY, color);
    }

    /// <summary>A box given along the wall and across it, turned into X/Z for the wall's direction.</summary>
    private static void Box(SceneObject parent, string name, DoorSpot door, float alongMin, float alongMax, float acrossMin, float acrossMax, float bottom, float top, RoomSpot room, bool solid)
    {
        var block = door.InWallAlongX
            ? Kit.Block(parent, name, new Vector3(alongMin, bottom, acrossMin), new Vector3(alongMax, top, acrossMax), room.Trim)
            : Kit.Block(parent, name, new Vector3(acrossMin, bottom, alongMin), new Vector3(acrossMax, top, alongMax), room.Trim);
        block.FadesInTheWay();
        if (solid) Kit.Solid(block);
    }

    /// <summary>Where a character stands just inside the doorway, facing into the room.</summary>
    public static Vector3 Inside(RoomSpot room, DoorSpot door, float depth) => room.DoorPoint(door) - door.Outward * depth;
}
