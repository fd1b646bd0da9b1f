namespace Mall.Game.Rooms;

/// <summary>Settings asset of one room shape: the names of its dirty and its clean templates.</summary>
public sealed class RoomFormFactorSettings
{
    public RoomFormFactor formFactor;

    public string dirtyStampel = string.Empty;

    public string cleanStampel = string.Empty;
}
