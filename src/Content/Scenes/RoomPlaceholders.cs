using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Content.Scenes;

/// <summary>
/// What a room shows before its first build, under the room's "Placeholder" child: a grey veil
/// with a padlock, an empty site with a few cartons and dust, an empty kiosk, or the stock
/// room's shelves (which stay, as the stock room is never built). Positions are local to the
/// room's centre.
/// </summary>
public static class RoomPlaceholders
{
    private const float CoverY = 0.05f;
    private const float DustY = 0.055f;

    public static void Build(SceneObject room, RoomSpot spot)
    {
        var placeholder = Kit.Group(room, MallRooms.PlaceholderName);
        switch (spot.Look)
        {
            case RoomLook.Locked: Locked(placeholder, spot); break;
            case RoomLook.Empty: Empty(placeholder, spot); break;
            case RoomLook.Kiosk: Kiosk(placeholder, spot); break;
            case RoomLook.Stock: StockRoom.Build(placeholder, spot); break;
        }
    }

    internal static void Locked(SceneObject parent, RoomSpot spot)
    {
        var hw = spot.Width * 0.5f - 0.3f;
        var hd = spot.Depth * 0.5f - 0.3f;
        Kit.Unlit(Kit.Decal(parent, "Veil", new Vector2(-hw, -hd), new Vector2(hw, hd), CoverY, Palette.LockCover));
        Padlock(parent, spot.Width > 15f ? 1.7f : 1.15f);
    }

    /// <summary>A chunky padlock standing over the room's middle, its face to the entrance side of the mall.</summary>
    internal static void Padlock(SceneObject parent, float size)
    {
        Kit.Shadow(parent, Vector3.Zero, 0.75f * size, 0.25f, CoverY);
        var lockObject = Kit.Group(parent, "Padlock");
        lockObject.Transform.LocalScale = new Vector3(size);
        var bottom = 0.55f;
        Kit.Shape(lockObject, "Body", PrimitiveShape.Box, new Vector3(0f, bottom + 0.38f, 0f), new Vector3(1.0f, 0.76f, 0.34f), Palette.LockBody);
        Kit.Shape(lockObject, "Keyhole", PrimitiveShape.Box, new Vector3(0f, bottom + 0.4f, -0.17f), new Vector3(0.14f, 0.28f, 0.04f), Palette.LockHole);
        var top = bottom + 0.76f;
        foreach (var x in new[] { -0.32f, 0.32f })
            Kit.Shape(lockObject, "Shackle", PrimitiveShape.Box, new Vector3(x, top + 0.22f, 0f), new Vector3(0.16f, 0.44f, 0.16f), Palette.LockShackle);
        Kit.Shape(lockObject, "ShackleTop", PrimitiveShape.Box, new Vector3(0f, top + 0.52f, 0f), new Vector3(0.8f, 0.16f, 0.15f), Palette.LockShackle);
    }

    /// <summary>An empty site: dusty patches and cartons left in the back corner.</summary>
    internal static void Empty(SceneObject parent, RoomSpot spot)
    {
        var hw = spot.Width * 0.5f;
        var hd = spot.Depth * 0.5f;
        var i = 0;
        foreach (var (x, z, size) in new[] { (-0.3f, 0.15f, 2.6f), (0.25f, -0.35f, 1.9f), (-0.05f, -0.15f, 1.5f) })
        {
            // Each patch a hair higher than the last, so overlapping patches never share a plane.
            var top = DustY + 0.002f * i++;
            Kit.Unlit(Kit.Disc(parent, "Dust", new Vector3(x * hw, top, z * hd), size, 0.004f, Palette.Dust));
        }

        var corner = new Vector3(-hw + 1.0f, 0f, hd - 1.0f);
        Kit.Carton(parent, corner, new Vector3(0.9f, 0.7f, 0.8f), 8f, ShellFloor.RoomFloorY);
        Kit.Carton(parent, corner + new Vector3(1.0f, 0f, -0.1f), new Vector3(0.7f, 0.55f, 0.7f), -12f, ShellFloor.RoomFloorY);
        Kit.Carton(parent, corner + new Vector3(0.1f, 0.7f, 0.05f), new Vector3(0.6f, 0.45f, 0.6f), 20f);
    }


    /// <summary>An empty kiosk: a counter across the pad with an awning over the back, where the seller will stand.</summary>
    internal static void Kiosk(SceneObject parent, RoomSpot spot)
    {
        var hw = spot.Width * 0.5f;
        var hd = spot.Depth * 0.5f;
        var counterZ = hd - 1.05f;
        Kit.Solid(Kit.Shape(parent, "Counter", PrimitiveShape.Box, new Vector3(0f, 0.42f, counterZ), new Vector3(spot.Width - 0.5f, 0.84f, 0.5f), Palette.Wall));
        Kit.Shape(parent, "CounterTop", PrimitiveShape.Box, new Vector3(0f, 0.88f, counterZ), new Vector3(spot.Width - 0.36f, 0.08f, 0.62f), spot.Trim);
        foreach (var x in new[] { -hw + 0.2f, hw - 0.2f })
            Kit.Solid(Kit.Shape(parent, "Post", PrimitiveShape.Box, new Vector3(x, 1.05f, hd - 0.2f), new Vector3(0.14f, 2.1f, 0.14f), Palette.Wall)).FadesInTheWay();
        Kit.Shape(parent, "Awning", PrimitiveShape.Box, new Vector3(0f, 2.17f, hd - 0.75f), new Vector3(spot.Width + 0.2f, 0.14f, 1.5f), Palette.Awning).FadesInTheWay();
        Kit.Shape(parent, "AwningEdge", PrimitiveShape.Box, new Vector3(0f, 2.02f, hd - 1.52f), new Vector3(spot.Width + 0.24f, 0.2f, 0.06f), Palette.AwningLight).FadesInTheWay();
        Kit.Shadow(parent, new Vector3(0f, 0f, counterZ), 1.2f, 0.22f, ShellFloor.PadY);
    }
}
