namespace Mall.Game.Rooms;

/// <summary>The shape of a room's slot; a content template fits a room of the same shape.</summary>
public enum RoomFormFactor
{
    LeftCorner = 0,
    RightCorner = 1,
    TwoDoors = 2,
    MediumLeft = 3,
    MediumRight = 4,
    Large = 5,
    Stall = 6,
}
