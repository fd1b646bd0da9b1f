using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

/// <summary>A filled simple polygon (convex or not, either winding), such as a star or an arrow; triangulated once when made.</summary>
public sealed class PolygonShape : SpriteShape
{
    private readonly Vector2[] points;
    private readonly int[] triangles;

    public PolygonShape(IReadOnlyList<Vector2> points, Color color)
        : base(color)
    {
        if (points.Count < 3) throw new ArgumentException($"A polygon needs at least 3 points, not {points.Count}.", nameof(points));
        this.points = [.. points];
        triangles = Triangulation.EarClip(this.points);
    }

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>Indices into <see cref="Points"/>, three per triangle.</summary>
    public IReadOnlyList<int> Triangles => triangles;

    internal override void Emit(UiMeshBuilder mesh, Rect box, Color tint)
    {
        var color = Graphic.Multiply(Color, tint);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            mesh.Triangle(UiMeshBuilder.Map(box, points[triangles[i]]), UiMeshBuilder.Map(box, points[triangles[i + 1]]), UiMeshBuilder.Map(box, points[triangles[i + 2]]), color);
    }
}
