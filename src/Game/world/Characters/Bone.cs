namespace Mall.Game.Characters;

/// <summary>The bones of a character's model that the game attaches things to.</summary>
public enum Bone
{
    Root = 0,
    RightHand = 1,
    LeftHand = 2,
}
