namespace Mall.Content.Scenes;

/// <summary>What a room shows until its content is built: an overlay with a padlock, an empty site, an empty kiosk, or the stock room's shelves.</summary>
public enum RoomLook
{
    Locked,
    Empty,
    Kiosk,
    Stock,
}
