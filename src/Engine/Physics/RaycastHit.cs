using System.Numerics;

namespace Mall.Engine.Physics;

/// <summary>Where a ray met a collider: the point, the surface normal there and the distance along the ray.</summary>
public readonly struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    public Vector3 Point { get; } = point;

    /// <summary>Unit normal of the surface at <see cref="Point"/>, facing the ray's origin side.</summary>
    public Vector3 Normal { get; } = normal;

    public float Distance { get; } = distance;

    /// <summary>The collider that was hit (null only in a default value).</summary>
    public Collider Collider { get; } = collider;

    public override string ToString() => $"{Collider} at {Distance:0.###} ({Point})";
}
