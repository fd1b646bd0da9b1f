using System.Numerics;

namespace Mall.Engine.Cameras;

/// <summary>
/// How a <see cref="VirtualCamera"/> keeps its follow target framed: it stays
/// <see cref="CameraDistance"/> behind the tracked point along its own forward, so the
/// virtual camera's rotation (pitch and yaw) orbits it around the target, and the tracked point
/// trails the target by <see cref="Damping"/>.
/// </summary>
public sealed class FramingTransposer
{
    /// <summary>Distance from the tracked point back along the camera's forward.</summary>
    public float CameraDistance { get; set; } = 10f;

    /// <summary>Added to the follow target's position, in world space, to give the tracked point.</summary>
    public Vector3 TrackedObjectOffset { get; set; }

    /// <summary>
    /// Seconds the tracked point takes to catch up with most (99%) of a target's move, per axis
    /// of the camera (x right, y up, z forward); 0 follows rigidly.
    /// </summary>
    public Vector3 Damping { get; set; }
}
