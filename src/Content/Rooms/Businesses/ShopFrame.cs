using Mall.Content.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// A room shape seen from its main door: businesses are laid out in this frame, with the door in
/// the middle of the front wall (-Z), the back wall at +Z and the width along X, and the layout
/// is turned by <see cref="Yaw"/> to face the room's real door. Sizes are the smallest of the
/// mall's rooms of the shape, so a template fits each of them; half sizes reach the walls' inner faces.
/// </summary>
public sealed record ShopFrame(RoomFormFactor FormFactor, float Width, float Depth, float Yaw, bool SideDoor)
{
    /// <summary>Half the width of the main doorway.</summary>
    public float DoorHalfWidth => FormFactor == RoomFormFactor.Large ? MallLayout.LargeDoorWidth * 0.5f : MallLayout.DoorWidth * 0.5f;

    public float HalfWidth => Width * 0.5f - Inset;

    public float HalfDepth => Depth * 0.5f - Inset;

    public bool IsStall => FormFactor == RoomFormFactor.Stall;

    private float Inset => IsStall ? 0f : MallLayout.WallThickness * 0.5f;

    /// <summary>The frame of the mall's rooms of <paramref name="formFactor"/> (the stock room aside, which is never built).</summary>
    public static ShopFrame For(RoomFormFactor formFactor)
    {
        var rooms = MallLayout.AllRooms.Where(r => r.FormFactor == formFactor && r.Look != RoomLook.Stock).ToArray();
        if (rooms.Length == 0) throw new ArgumentException($"The mall has no room of the shape {formFactor}.", nameof(formFactor));
        var door = rooms[0].Doors[0];
        var yaw = door.Side switch
        {
            RoomSide.Right => -90f,
            RoomSide.Left => 90f,
            RoomSide.Back => 180f,
            _ => 0f,
        };
        var across = !door.InWallAlongX;
        var width = rooms.Min(r => across ? r.Depth : r.Width);
        var depth = rooms.Min(r => across ? r.Width : r.Depth);
        return new ShopFrame(formFactor, width, depth, yaw, rooms.Any(r => r.Doors.Count > 1));
    }
}
