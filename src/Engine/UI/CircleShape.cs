/*
 * Emits a disc placed and sized relative to the box passed in.
 */
using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

/// <summary>A filled disc.</summary>
public sealed class CircleShape(Vector2 center, float radius, Color color) : SpriteShape(color)
{
    public Vector2 Center { get; } = center;

    /// <summary>
    /// Multiplied by the box's shorter side: 0.5 in a 200 by 100 box gives 50.
    /// </summary>
    public float Radius { get; } = radius;

    internal override void Emit(UiMeshBuilder mesh, Rect box, Color tint) =>
        mesh.Disc(UiMeshBuilder.Map(box, Center), Radius * UiMeshBuilder.ShorterSide(box), Graphic.Multiply(Color, tint));
}
