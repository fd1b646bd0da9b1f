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

    public static void Build(ShellBuilder b, SceneObject room, RoomSpot spot)
    {
        var placeholder = b.Group(MallRooms.PlaceholderName, room);
        switch (spot.Look)
        {
            case RoomLook.Locked: Locked(b, placeholder, spot); break;
            case RoomLook.Empty: Empty(b, placeholder, spot); break;
            case RoomLook.Kiosk: Kiosk(b, placeholder, spot); break;
            case RoomLook.Stock: StockRoom.Build(b, placeholder, spot); break;
        }
    }

    internal static void Locked(ShellBuilder b, SceneObject parent, RoomSpot spot)
    {
        var hw = spot.Width * 0.5f - 0.3f;
        var hd = spot.Depth * 0.5f - 0.3f;
        b.Decal("Veil", parent, -hw, -hd, hw, hd, CoverY, MallPalette.LockCover).GetComponent<MeshRenderer>()!.Unlit = true;
        Padlock(b, parent, spot.Width > 15f ? 1.7f : 1.15f);
    }

    /// <summary>A chunky padlock standing over the room's middle, its face to the entrance side of the mall.</summary>
    internal static void Padlock(ShellBuilder b, SceneObject parent, float size)
    {
        b.Shadow(parent, Vector3.Zero, 0.75f * size, 0.25f, CoverY);
        var lockObject = b.Group("Padlock", parent);
        lockObject.Transform.LocalScale = new Vector3(size);
        var bottom = 0.55f;
        b.Shape(PrimitiveShape.Box, "Body", lockObject, new Vector3(0f, bottom + 0.38f, 0f), new Vector3(1.0f, 0.76f, 0.34f), MallPalette.LockBody);
        b.Shape(PrimitiveShape.Box, "Keyhole", lockObject, new Vector3(0f, bottom + 0.4f, -0.17f), new Vector3(0.14f, 0.28f, 0.04f), MallPalette.LockHole);
        var top = bottom + 0.76f;
        foreach (var x in new[] { -0.32f, 0.32f })
            b.Shape(PrimitiveShape.Box, "Shackle", lockObject, new Vector3(x, top + 0.22f, 0f), new Vector3(0.16f, 0.44f, 0.16f), MallPalette.LockShackle);
        b.Shape(PrimitiveShape.Box, "ShackleTop", lockObject, new Vector3(0f, top + 0.52f, 0f), new Vector3(0.8f, 0.16f, 0.15f), MallPalette.LockShackle);
    }

    /// <summary>An empty site: dusty patches and cartons left in the back corner.</summary>
    internal static void Empty(ShellBuilder b, SceneObject parent, RoomSpot spot)
    {
        var hw = spot.Width * 0.5f;
        var hd = spot.Depth * 0.5f;
        var i = 0;
        foreach (var (x, z, size) in new[] { (-0.3f, 0.15f, 2.6f), (0.25f, -0.35f, 1.9f), (-0.05f, -0.15f, 1.5f) })
        {
            // Each patch a hair higher than the last, so overlapping patches never share a plane.
            var top = DustY + 0.002f * i++;
            b.Disc("Dust", parent, new Vector3(x * hw, 0f, z * hd), size, top, 0.004f, MallPalette.Dust).GetComponent<MeshRenderer>()!.Unlit = true;
        }

        var corner = new Vector3(-hw + 1.0f, 0f, hd - 1.0f);
        Carton(b, parent, corner, new Vector3(0.9f, 0.7f, 0.8f), 8f);
        Carton(b, parent, corner + new Vector3(1.0f, 0f, -0.1f), new Vector3(0.7f, 0.55f, 0.7f), -12f);
        Carton(b, parent, corner + new Vector3(0.1f, 0.7f, 0.05f), new Vector3(0.6f, 0.45f, 0.6f), 20f);
    }

    public static void Carton(ShellBuilder b, SceneObject parent, Vector3 bottomCenter, Vector3 size, float yaw)
    {
        var carton = b.Group("Carton", parent);
        carton.Transform.LocalPosition = bottomCenter;
        carton.Transform.LocalRotation = Rotations.Yaw(yaw);
        b.Shape(PrimitiveShape.Box, "Box", carton, new Vector3(0f, size.Y * 0.5f, 0f), size, MallPalette.Cardboard);
        // The tape overhangs the box a little, so its ends never lie in the box's faces.
        b.Shape(PrimitiveShape.Box, "Tape", carton, new Vector3(0f, size.Y + 0.004f, 0f), new Vector3(0.16f, 0.016f, size.Z + 0.02f), MallPalette.CardboardTape);
        if (bottomCenter.Y == 0f) b.Shadow(carton, Vector3.Zero, MathF.Max(size.X, size.Z) * 0.7f, 0.22f, 0.02f);
    }

    /// <summary>An empty kiosk: a counter across the pad with an awning over the back, where the seller will stand.</summary>
    internal static void Kiosk(ShellBuilder b, SceneObject parent, RoomSpot spot)
    {
        var hw = spot.Width * 0.5f;
        var hd = spot.Depth * 0.5f;
        var counterZ = hd - 1.05f;
        b.Solid(b.Shape(PrimitiveShape.Box, "Counter", parent, new Vector3(0f, 0.42f, counterZ), new Vector3(spot.Width - 0.5f, 0.84f, 0.5f), MallPalette.Wall));
        b.Shape(PrimitiveShape.Box, "CounterTop", parent, new Vector3(0f, 0.88f, counterZ), new Vector3(spot.Width - 0.36f, 0.08f, 0.62f), spot.Trim);
        foreach (var x in new[] { -hw + 0.2f, hw - 0.2f })
            b.Solid(b.Shape(PrimitiveShape.Box, "Post", parent, new Vector3(x, 1.05f, hd - 0.2f), new Vector3(0.14f, 2.1f, 0.14f), MallPalette.Wall)).FadesInTheWay();
        b.Shape(PrimitiveShape.Box, "Awning", parent, new Vector3(0f, 2.17f, hd - 0.75f), new Vector3(spot.Width + 0.2f, 0.14f, 1.5f), MallPalette.Awning).FadesInTheWay();
        b.Shape(PrimitiveShape.Box, "AwningEdge", parent, new Vector3(0f, 2.02f, hd - 1.52f), new Vector3(spot.Width + 0.24f, 0.2f, 0.06f), MallPalette.AwningLight).FadesInTheWay();
        b.Shadow(parent, new Vector3(0f, 0f, counterZ), 1.2f, 0.22f, ShellFloor.PadY);
    }
}
