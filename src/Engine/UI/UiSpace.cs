using System.Numerics;

namespace Mall.Engine.UI;

/// <summary>
/// Maps an element's layout coordinates to screen pixels: a per-axis scale then an offset.
/// Element scales compose into it, so children of a scaled element shrink about its pivot.
/// </summary>
internal readonly record struct UiSpace(Vector2 Offset, Vector2 Scale)
{
    public static readonly UiSpace Identity = new(Vector2.Zero, Vector2.One);

    public Vector2 Map(Vector2 point) => Offset + Scale * point;

    public Vector2 Unmap(Vector2 screen) =>
        new(Scale.X == 0 ? 0 : (screen.X - Offset.X) / Scale.X, Scale.Y == 0 ? 0 : (screen.Y - Offset.Y) / Scale.Y);

    public Rect Map(Rect rect)
    {
        var a = Map(rect.Min);
        var b = Map(rect.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>This space followed by a scale of <paramref name="scale"/> about <paramref name="pivot"/> (in this space's input coordinates).</summary>
    public UiSpace ScaledAbout(Vector2 pivot, Vector2 scale) =>
        scale == Vector2.One ? this : new(Offset + Scale * (pivot - scale * pivot), Scale * scale);
}
