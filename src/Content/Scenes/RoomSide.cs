namespace Mall.Content.Scenes;

/// <summary>A side of a room's floor rectangle: Left is towards -X, Right towards +X, Front towards the mall's entrance (-Z), Back away from it.</summary>
public enum RoomSide
{
    Left,
    Right,
    Front,
    Back,
}
