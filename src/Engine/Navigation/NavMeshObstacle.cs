using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Navigation;

/// <summary>
/// A scene object's obstacle on the navigation mesh: a box of <see cref="Size"/> around
/// <see cref="Center"/> in the object's space, turned with the object about Y. It blocks while
/// it is enabled on an active object; a mesh that gathered it (<see cref="NavMesh.AddSceneSources"/>)
/// sees it switched, moved or destroyed at its next query. The world's own mesh follows every
/// obstacle from the moment it wakes, so obstacles built during play block too.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeVersion++;
        }
    }

    /// <summary>Full size along the object's local axes.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeVersion++;
        }
    }

    internal int ShapeVersion { get; private set; }

    protected override void Awake() => World.Navigation.Follow(this);

    /// <summary>Writes the box's world centre, size and yaw into <paramref name="obstacle"/>.</summary>
    internal void CopyPose(NavObstacle obstacle)
    {
        var m = Transform.LocalToWorld;
        var axisX = new Vector3(m.M11, m.M12, m.M13);
        var axisY = new Vector3(m.M21, m.M22, m.M23);
        var axisZ = new Vector3(m.M31, m.M32, m.M33);
        obstacle.Center = Vector3.Transform(center, m);
        obstacle.Size = size * new Vector3(axisX.Length(), axisY.Length(), axisZ.Length());

        // Only the turn about Y counts: local +X lies at (cos, -sin) on X/Z for a positive yaw.
        obstacle.Yaw = MathF.Atan2(-axisX.Z, axisX.X) * (180f / MathF.PI);
    }
}
