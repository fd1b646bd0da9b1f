namespace Mall.Engine.Rendering;

/// <summary>
/// A flat ring lying in its object's X/Z plane (facing up, centred on the object) that shows only
/// part of its circle: the visible arc starts at the object's forward and runs clockwise seen
/// from above, and <see cref="HiddenArc"/> degrees of it, counted back from the end, are hidden.
/// 360 hides the ring, 0 shows it whole. The hidden part shows the track colour, when it has one.
/// Radii are in the object's units (its X/Z scale applies); drawn unlit.
/// </summary>
public sealed class RadialFill : RenderComponent
{
    private float hiddenArc = 360f;

    public float InnerRadius { get; set; } = 0.4f;

    public float OuterRadius { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn where the ring is hidden; clear draws nothing there.</summary>
    public Color TrackColor { get; set; } = Color.Clear;

    /// <summary>Degrees of the circle hidden, clamped to 0..360 (not a number hides everything).</summary>
    public float HiddenArc
    {
        get => hiddenArc;
        set => hiddenArc = float.IsNaN(value) ? 360f : Math.Clamp(value, 0f, 360f);
    }

    /// <summary>The visible share of the circle, 0..1.</summary>
    public float VisibleFraction => 1f - hiddenArc / 360f;
}
