namespace Mall.Game.Modificators;

/// <summary>How a speed modifier sets a character's speed: to its value, or to the base speed times it.</summary>
public enum ModificatorType
{
    Absolute = 0,
    Percentage = 1,
}
