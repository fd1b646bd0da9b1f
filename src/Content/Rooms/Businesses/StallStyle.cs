using Mall.Content.Characters;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>What makes one kind of kiosk look like itself: colours, the seller's clothes, the goods on show and the big model on its roof.</summary>
public sealed record StallStyle
{
    public required RoomContentType Type { get; init; }

    public required string Title { get; init; }

    public required Color Accent { get; init; }

    public required Color Stripe { get; init; }

    public required HumanoidLook Staff { get; init; }

    /// <summary>Fills a board with goods: the group, the board's centre line and its length.</summary>
    public required Action<SceneObject, System.Numerics.Vector3, float> Goods { get; init; }

    /// <summary>Builds the roof model in the given group, standing on its origin, about a metre tall.</summary>
    public required Action<SceneObject> Emblem { get; init; }
}
