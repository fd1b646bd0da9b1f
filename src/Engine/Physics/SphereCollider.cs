using System.Numerics;

namespace Mall.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>, scaled by its object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(in Matrix4x4 localToWorld)
    {
        var scale = MathF.Max(AxisScale(localToWorld, 0), MathF.Max(AxisScale(localToWorld, 1), AxisScale(localToWorld, 2)));
        var c = Vector3.Transform(Center, localToWorld);
        return WorldShape.Round(c, c, MathF.Abs(radius) * scale);
    }
}
