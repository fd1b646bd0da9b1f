using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

/// <summary>Letters drawn with the game's font, centred on a point; <see cref="Size"/> is the line height as a fraction of the box's height.</summary>
public sealed class GlyphShape(string text, Vector2 center, float size, Color color) : SpriteShape(color)
{
    public string Text { get; } = text;

    public Vector2 Center { get; } = center;

    public float Size { get; } = size;

    internal override void Emit(UiMeshBuilder mesh, Rect box, Color tint)
    {
        var center = UiMeshBuilder.Map(box, Center);
        var height = Size * box.Height;
        mesh.Glyphs(Text, new Rect(center.X, center.Y - height * 0.5f, 0, height), height, Graphic.Multiply(Color, tint));
    }
}
