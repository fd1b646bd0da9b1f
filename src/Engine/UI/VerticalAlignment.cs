namespace Mall.Engine.UI;

/// <summary>Where content sits down its box (top is the smaller y).</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
