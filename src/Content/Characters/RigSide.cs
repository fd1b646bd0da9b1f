namespace Mall.Content.Characters;

/// <summary>Left or right, for the clips that pose one arm.</summary>
public enum RigSide
{
    Left,
    Right,
}
