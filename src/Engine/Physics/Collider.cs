using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Physics;

/// <summary>
/// Base of the shapes that bodies collide with and triggers report. A collider belongs to the
/// nearest live <see cref="Body"/> on its object or an ancestor (<see cref="AttachedBody"/>);
/// without one it is static. Its layer and tag are its object's. Shapes follow the object's
/// transform; the physics picks up a change at its next step or query.
/// </summary>
public abstract partial class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports enter and exit but never blocks.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            ShapeChanged();
        }
    }

    public int Layer => SceneObject.Layer;

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>The body this collider moves with, or null for a static collider (or one that is not live).</summary>
    public Body? AttachedBody { get; internal set; }

    /// <summary>World-space axis-aligned bounds of the shape, from the transform as it is now.</summary>
    public Bounds Bounds => ComputeShape(Transform.LocalToWorld).Bounds;

    /// <summary>The shape in world space for the given object-to-world matrix.</summary>
    internal abstract WorldShape ComputeShape(in Matrix4x4 localToWorld);

    protected sealed override void OnEnable() => World.Physics.Register(this);

    protected sealed override void OnDisable() => Registry?.Unregister(this);

    private protected void ShapeChanged() => ShapeVersion++;

    /// <summary>Length of a world basis vector of the matrix: the world scale along that local axis.</summary>
    private protected static float AxisScale(in Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13).Length(),
        1 => new Vector3(m.M21, m.M22, m.M23).Length(),
        _ => new Vector3(m.M31, m.M32, m.M33).Length(),
    };

    private protected static Vector3 UnitAxis(in Matrix4x4 m, int axis)
    {
        var v = axis switch
        {
            0 => new Vector3(m.M11, m.M12, m.M13),
            1 => new Vector3(m.M21, m.M22, m.M23),
            _ => new Vector3(m.M31, m.M32, m.M33),
        };
        var length = v.Length();
        return length > 1e-12f ? v / length : axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
    }
}
