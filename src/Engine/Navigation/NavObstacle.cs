using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>
/// A box that walkers go around, turned about Y by <see cref="Yaw"/> degrees. Switching it on or
/// off, moving or resizing it re-bakes the tiles it covered and now covers before the mesh's next
/// query (or at an explicit <see cref="NavMesh.Refresh"/>). Made by <see cref="NavMesh.AddObstacle"/>.
/// </summary>
public sealed class NavObstacle
{
    private Vector3 center;
    private Vector3 size;
    private float yaw;
    private bool enabled = true;

    internal NavObstacle(Vector3 center, Vector3 size, float yaw)
    {
        this.center = center;
        this.size = size;
        this.yaw = yaw;
    }

    public Vector3 Center
    {
        get => center;
        set => Change(ref center, value);
    }

    /// <summary>Full size along the obstacle's own axes.</summary>
    public Vector3 Size
    {
        get => size;
        set => Change(ref size, value);
    }

    /// <summary>Turn about Y in degrees; a positive yaw turns +Z towards +X.</summary>
    public float Yaw
    {
        get => yaw;
        set => Change(ref yaw, value);
    }

    public bool Enabled
    {
        get => enabled;
        set => Change(ref enabled, value);
    }

    /// <summary>Bumped on every real change, so the mesh can tell which obstacles to re-bake.</summary>
    internal int Version { get; private set; }

    internal int BakedVersion { get; set; } = -1;

    /// <summary>Whether the mesh's cells hold this obstacle, and where: what a change must undo.</summary>
    internal bool BakedActive { get; set; }

    internal ObstacleFootprint BakedFootprint { get; set; }

    internal bool Removed { get; set; }

    internal ObstacleFootprint Footprint => new(center, size, yaw);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
