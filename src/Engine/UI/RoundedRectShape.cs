using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

/// <summary>A rectangle with round corners; <see cref="Roundness"/> 0 is square, 1 makes the shorter side a half circle.</summary>
public sealed class RoundedRectShape(Rect bounds, float roundness, Color color) : SpriteShape(color)
{
    public Rect Bounds { get; } = bounds;

    public float Roundness { get; } = Math.Clamp(roundness, 0f, 1f);

    internal override void Emit(UiMeshBuilder mesh, Rect box, Color tint)
    {
        var min = UiMeshBuilder.Map(box, Bounds.Min);
        var max = UiMeshBuilder.Map(box, Bounds.Max);
        var rect = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        var radius = Roundness * MathF.Min(rect.Width, rect.Height) * 0.5f;
        mesh.RoundedRect(rect, radius, Graphic.Multiply(Color, tint));
    }
}
