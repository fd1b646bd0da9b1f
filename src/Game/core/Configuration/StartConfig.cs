namespace Mall.Game.Configuration;

/// <summary>A fixed set of rooms that replaces the saved game, for testing.</summary>
public sealed class StartConfig
{
    public RoomData[] roomsInitData = [];
}
