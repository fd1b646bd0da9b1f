using Mall.Game.Rooms;

namespace Mall.Game.Configuration;

/// <summary>One room of a start configuration: the room's object name and the content it starts with.</summary>
public sealed record RoomData
{
    public string KeyName { get; init; } = string.Empty;

    public RoomContentType State { get; init; }

    /// <summary>When set, every shelf of the content starts with this many charges (none to show them empty).</summary>
    public int? ShelfCharges { get; init; }
}
