/*
 * Draws a stroke as one quad: both ends are mapped into the box, then pushed apart sideways by
 * half the thickness.
 */
using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

/// <summary>A straight stroke with square ends.</summary>
public sealed class LineShape(Vector2 from, Vector2 to, float thickness, Color color) : SpriteShape(color)
{
    public Vector2 From { get; } = from;

    public Vector2 To { get; } = to;

    public float Thickness { get; } = thickness;

    internal override void Emit(UiMeshBuilder mesh, Rect box, Color tint)
    {
        var a = UiMeshBuilder.Map(box, From);
        var b = UiMeshBuilder.Map(box, To);
        var along = b - a;
        var length = along.Length();
        if (length <= 0) return;
        // Dividing by the length gives a unit normal, hence the zero-length exit above. With
        // thickness 0.1 and shorter side 100, each edge lies 5 from the centre line.
        var across = new Vector2(-along.Y, along.X) / length * (Thickness * UiMeshBuilder.ShorterSide(box) * 0.5f);
        mesh.Quad(a + across, b + across, b - across, a - across, Graphic.Multiply(Color, tint));
    }
}
