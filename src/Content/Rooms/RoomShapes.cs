using Mall.Content.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms;

/// <summary>The room each shape's templates are cut to: the first room of that shape in the floor plan (rooms of one shape share its size and doorways).</summary>
public static class RoomShapes
{
    public static RoomSpot Of(RoomFormFactor formFactor) =>
        MallLayout.AllRooms.FirstOrDefault(r => r.FormFactor == formFactor)
        ?? throw new KeyNotFoundException($"The floor plan has no room of the form factor {formFactor}.");
}
