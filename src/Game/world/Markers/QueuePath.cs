using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Markers;

/// <summary>
/// The line guests queue along, in the object's frame: back first, so the head (the place
/// that is served) is the last point, as a spline through them would run.
/// </summary>
public sealed class QueuePath : Component
{
    public List<Vector3> Points { get; init; } = [];

    /// <summary>The points in world space, back first.</summary>
    public IEnumerable<Vector3> WorldPoints => Points.Select(Transform.TransformPoint);

    /// <summary>The length of the line from its back to its head.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Points.Count; i++) length += Vector3.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }
}
