using System.Numerics;

namespace Mall.Engine.Physics;

/// <summary>
/// A capsule along the object's local Y: <see cref="Height"/> from end to end (caps included),
/// <see cref="Radius"/> across. The usual shape of a character.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(in Matrix4x4 localToWorld)
    {
        var r = MathF.Abs(radius) * MathF.Max(AxisScale(localToWorld, 0), AxisScale(localToWorld, 2));
        var halfCore = MathF.Max((MathF.Abs(height) * 0.5f * AxisScale(localToWorld, 1)) - r, 0f);
        var c = Vector3.Transform(Center, localToWorld);
        var up = UnitAxis(localToWorld, 1) * halfCore;
        return WorldShape.Round(c - up, c + up, r);
    }
}
