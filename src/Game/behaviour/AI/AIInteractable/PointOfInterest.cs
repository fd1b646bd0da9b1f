using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.AI.AIInteractable;

/// <summary>
/// A spot a character walks to and faces. With a turn section, the character first walks to a
/// point that far behind the spot along its facing, turns to the spot's heading and walks in.
/// </summary>
public class PointOfInterest : Component
{
    /// <summary>Metres; 0 approaches the spot directly.</summary>
    public float turnSectionDistance;

    public Vector3 Position => Transform.Position;

    /// <summary>The spot's heading about the vertical axis, in degrees.</summary>
    public float LookRotation => Transform.EulerAnglesDegrees.Y;

    public bool IsSpecificTurnSectionPoint => turnSectionDistance != 0f;

    public Vector3 TurnSectionPoint => Position - (Transform.Forward * turnSectionDistance);
}
