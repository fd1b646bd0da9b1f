using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Cleaning;

/// <summary>The walk of cockroaches and cleaning bots: straight at a point, facing it, with no navigation or collision.</summary>
public static class StraightWalk
{
    /// <summary>Closer than this to its point, a walker picks its next one.</summary>
    public const float ReachDistance = 1f;

    /// <summary>
    /// One frame's step of <paramref name="walker"/> towards <paramref name="point"/>; false, without
    /// moving, once the walker is within <see cref="ReachDistance"/> and should pick its next point.
    /// </summary>
    public static bool Step(Transform walker, Vector3 point, float speed, float deltaTime)
    {
        var to = point - walker.Position;
        var distance = to.Length();
        if (distance < ReachDistance) return false;
        var direction = distance < 0.00001f ? Vector3.Zero : to / distance;
        if (direction != Vector3.Zero) walker.Forward = direction;
        walker.Position += direction * speed * deltaTime;
        return true;
    }
}
