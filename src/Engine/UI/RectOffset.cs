namespace Mall.Engine.UI;

/// <summary>Insets on the four sides of a rectangle, in reference pixels.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public static RectOffset All(float inset) => new(inset, inset, inset, inset);

    internal Rect Inset(Rect rect, float scale) => new(
        rect.X + Left * scale,
        rect.Y + Top * scale,
        MathF.Max(0, rect.Width - (Left + Right) * scale),
        MathF.Max(0, rect.Height - (Top + Bottom) * scale));
}
