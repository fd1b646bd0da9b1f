namespace Mall.Engine.UI;

/// <summary>Where content sits across its box.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
