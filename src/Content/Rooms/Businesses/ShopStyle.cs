using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// What makes one kind of shop look like itself inside the shared shop layouts: its colours, its
/// staff's clothes, its display unit and its own decoration.
/// </summary>
public sealed record ShopStyle
{
    public required RoomContentType Type { get; init; }

    /// <summary>The name on the shop's sign.</summary>
    public required string Title { get; init; }

    public required Color Accent { get; init; }

    public required Color Frame { get; init; }

    public required Color Rug { get; init; }

    public required HumanoidLook Staff { get; init; }

    /// <summary>The kind of spot that buys another display unit.</summary>
    public required Game.Estates.BuyRectData UnitSpot { get; init; }

    /// <summary>
    /// Builds one display unit of the given length in the given group (long side along X, front
    /// towards -Z, standing on the group's origin); a double-sided unit shows goods on both sides.
    /// </summary>
    public required Action<ShopFloor, SceneObject, float, bool> Unit { get; init; }

    /// <summary>Decorates the free corner by the door, a square of the given size centred on the point.</summary>
    public required Action<ShopFloor, Vector3, float> Corner { get; init; }
}
