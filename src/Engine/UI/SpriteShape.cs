using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

/// <summary>
/// One filled shape of a <see cref="Sprite"/>. Positions are in the sprite's unit box; radii and
/// thicknesses are fractions of the drawn box's shorter side, so round things stay round when
/// an image is stretched.
/// </summary>
public abstract class SpriteShape(Color color)
{
    public Color Color { get; } = color;

    /// <summary>Adds the shape's triangles (or text) for a sprite drawn into <paramref name="box"/>, tinted by <paramref name="tint"/>.</summary>
    internal abstract void Emit(UiMeshBuilder mesh, Rect box, Color tint);
}
