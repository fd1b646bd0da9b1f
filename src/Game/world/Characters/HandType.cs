namespace Mall.Game.Characters;

/// <summary>Where a guest holds an item.</summary>
public enum HandType
{
    MiddlePosition = 0,
    RightHand = 1,
    LeftHand = 2,
}
