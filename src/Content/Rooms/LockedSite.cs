using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Content.Rooms;

/// <summary>
/// The overlay of a room that opens at a later level: the grey veil and padlock of the mall's
/// placeholders, and a barrier across each doorway, so that the room can't be entered (and so
/// not cleaned) before its level.
/// </summary>
public static class LockedSite
{
    private const float BarrierDepth = 0.45f;
    private const float BarHeight = 0.62f;

    public static void Build(SceneObject root, RoomSpot spot)
    {
        RoomPlaceholders.Locked(root, spot);
        if (spot.IsStall) return;
        foreach (var door in spot.Doors) Barrier(root, spot, door);
    }

    /// <summary>Two posts just inside the doorway with a striped bar between them that stops the hero.</summary>
    private static void Barrier(SceneObject root, RoomSpot spot, DoorSpot door)
    {
        var barrier = Kit.Group(root, "Barrier");
        barrier.Transform.LocalPosition = Doorway.Inside(spot, door, BarrierDepth) - spot.Center;
        var span = door.Width;
        Vector3 Across(float along, float y, float across) => door.InWallAlongX ? new Vector3(along, y, across) : new Vector3(across, y, along);

        Kit.Solid(Kit.Shape(barrier, "Bar", PrimitiveShape.Box, Across(0f, BarHeight, 0f), Across(span, 0.16f, 0.1f), Palette.BarrierBar));
        for (var i = -2; i <= 2; i++)
            Kit.Shape(barrier, "Stripe", PrimitiveShape.Box, Across(i * span * 0.18f, BarHeight, 0f), Across(0.2f, 0.17f, 0.11f), Palette.BarrierStripe);
        foreach (var side in new[] { -1f, 1f })
            Kit.Shape(barrier, "Post", PrimitiveShape.Box, Across(side * (span * 0.5f - 0.08f), 0.4f, 0f), Across(0.12f, 0.8f, 0.12f), Palette.BarrierPost);
    }
}
