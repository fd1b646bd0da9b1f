/*
 * Scales both radii by the box's shorter side and hands the band to the mesh builder, so a
 * stretched box moves the centre but keeps the ring circular.
 */
using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

/// <summary>The band between two circles about one centre.</summary>
public sealed class RingShape(Vector2 center, float innerRadius, float outerRadius, Color color) : SpriteShape(color)
{
    public Vector2 Center { get; } = center;

    /// <summary>
    /// Min and Max order the radii, so callers may pass them either way round.
    /// </summary>
    public float InnerRadius { get; } = MathF.Min(innerRadius, outerRadius);

    public float OuterRadius { get; } = MathF.Max(innerRadius, outerRadius);

    internal override void Emit(UiMeshBuilder mesh, Rect box, Color tint)
    {
        var side = UiMeshBuilder.ShorterSide(box);
        mesh.Ring(UiMeshBuilder.Map(box, Center), InnerRadius * side, OuterRadius * side, Graphic.Multiply(Color, tint));
    }
}
