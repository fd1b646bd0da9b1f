using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

/// <summary>
/// A label drawn with the game's font inside its rectangle. Sizes are in reference pixels;
/// lines break only at '\n'. Not hit by the pointer unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = string.Empty;

    /// <summary>Line height in reference pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Width of an outline around the letters in reference pixels; 0 draws none. Makes numbers read over busy scenery.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;
}
