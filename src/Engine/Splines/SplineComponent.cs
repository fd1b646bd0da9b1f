using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Splines;

/// <summary>
/// A spline placed in the scene: its control points lie in this object's space, and it is
/// evaluated and projected in world space, so moving the object moves the line.
/// </summary>
public sealed class SplineComponent : Component
{
    private Spline? spline;

    /// <summary>The line in the object's own space.</summary>
    public Spline Spline
    {
        get => spline ?? throw new InvalidOperationException($"The spline component on {Name} has no spline.");
        set => spline = value;
    }

    public int ControlPointCount => Spline.Points.Count;

    /// <summary>Length in the object's space (world metres when the object is not scaled).</summary>
    public float Length => Spline.Length;

    /// <summary>Control point <paramref name="index"/> in world space.</summary>
    public Vector3 ControlPoint(int index) => Transform.TransformPoint(Spline.Points[index]);

    /// <summary>The world point at <paramref name="percent"/> of the length and the world direction there.</summary>
    public SplineSample Evaluate(float percent)
    {
        var local = Spline.Evaluate(percent);
        var forward = Transform.TransformDirection(local.Forward);
        return new SplineSample(Transform.TransformPoint(local.Position), forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ);
    }

    /// <summary>The percent of the line's point nearest to the world point <paramref name="point"/>.</summary>
    public float Project(Vector3 point) => Spline.Project(Transform.InverseTransformPoint(point));
}
