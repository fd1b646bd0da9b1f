using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Markers;

/// <summary>A box guests' paths go around, in the object's frame (a unit box by default: a scaled piece's own size).</summary>
public sealed class NavObstacle : Component
{
    public Vector3 Center { get; init; }

    public Vector3 Size { get; init; } = Vector3.One;
}
