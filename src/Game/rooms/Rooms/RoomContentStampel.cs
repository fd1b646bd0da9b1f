using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Rooms;

/// <summary>
/// A content template with what the content factory needs to know before building it: the room
/// shape it fits and the kind it is. Its root carries a <see cref="RoomContent"/> of that shape and kind.
/// </summary>
public sealed record RoomContentStampel(Prefab Prefab, RoomFormFactor FormFactor, RoomContentType Type)
{
    /// <summary>The template's name, by which content data assets list it.</summary>
    public string Name => Prefab.Name;

    /// <summary>Where the content sits under its room; the content keeps this offset when it is built.</summary>
    public Vector3 LocalPosition { get; init; }
}
