using System.Numerics;

namespace Mall.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full size along the object's local axes.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(in Matrix4x4 localToWorld)
    {
        var half = Vector3.Abs(size) * 0.5f;
        var scale = new Vector3(AxisScale(localToWorld, 0), AxisScale(localToWorld, 1), AxisScale(localToWorld, 2));
        return WorldShape.Box(
            Vector3.Transform(Center, localToWorld),
            UnitAxis(localToWorld, 0),
            UnitAxis(localToWorld, 1),
            UnitAxis(localToWorld, 2),
            half * scale);
    }
}
