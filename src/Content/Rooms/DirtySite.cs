using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Markers;

namespace Mall.Content.Rooms;

/// <summary>
/// A room left dirty: the dust and cartons of the mall's empty sites, grime over the floor and
/// paper litter; a dirty stall is its bare kiosk gathering dust. Positions are fractions of the
/// room's half size, so one look serves every room of a shape.
/// </summary>
public static class DirtySite
{
    private const float GrimeY = 0.062f;
    private const float LitterY = 0.02f;

    private static readonly (float X, float Z, float Size)[] Grime =
    [
        (0.45f, 0.5f, 2.2f), (-0.55f, -0.55f, 1.8f), (0.5f, -0.4f, 1.4f), (-0.2f, 0.6f, 1.2f),
    ];

    private static readonly (float X, float Z, float Yaw)[] Litter =
    [
        (0.2f, 0.3f, 20f), (-0.4f, 0.1f, -35f), (0.6f, -0.15f, 60f), (-0.1f, -0.6f, 10f), (0.35f, 0.7f, -70f), (-0.65f, 0.45f, 45f),
    ];

    public static void Build(SceneObject root, RoomSpot spot)
    {
        // The dirt covers the floor inside the walls (a stall's whole pad).
        var inset = spot.IsStall ? 0f : MallLayout.WallThickness;
        Kit.Mark(root, "DirtArea", Vector3.Zero, new DirtArea { Size = new Vector2(spot.Width - inset, spot.Depth - inset) });
        if (spot.IsStall)
        {
            RoomPlaceholders.Kiosk(root, spot);
            Spread(root, spot, 0.45f);
            Kit.Carton(root, new Vector3(spot.Width * 0.25f, 0f, -spot.Depth * 0.2f), new Vector3(0.5f, 0.4f, 0.45f), 15f, ShellFloor.RoomFloorY);
            return;
        }

        RoomPlaceholders.Empty(root, spot);
        Spread(root, spot, 1f);
        var hw = spot.Width * 0.5f;
        var hd = spot.Depth * 0.5f;
        Kit.Carton(root, new Vector3(hw * 0.55f, 0f, -hd * 0.6f), new Vector3(0.8f, 0.6f, 0.7f), -25f, ShellFloor.RoomFloorY);
        Kit.Carton(root, new Vector3(-hw * 0.2f, 0f, -hd * 0.7f), new Vector3(0.6f, 0.5f, 0.6f), 40f, ShellFloor.RoomFloorY);
    }

    /// <summary>Grime patches and scraps of paper over the floor, <paramref name="scale"/> times their size in a walled room.</summary>
    private static void Spread(SceneObject root, RoomSpot spot, float scale)
    {
        var hw = spot.Width * 0.5f;
        var hd = spot.Depth * 0.5f;
        var i = 0;
        foreach (var (x, z, size) in Grime)
        {
            // A hair apart in height, so overlapping patches never share a plane.
            var top = GrimeY + 0.002f * i++;
            Kit.Unlit(Kit.Disc(root, "Grime", new Vector3(x * hw, top, z * hd), size * scale, 0.004f, Palette.Grime));
        }

        var n = 0;
        foreach (var (x, z, yaw) in Litter)
        {
            var color = n++ % 2 == 0 ? Palette.Litter : Palette.LitterDark;
            Kit.Shape(root, "Litter", PrimitiveShape.Box, new Vector3(x * hw, GrimeY + LitterY, z * hd), new Vector3(0.32f, 0.02f, 0.24f) * scale, color, Rotations.Yaw(yaw));
        }
    }
}
