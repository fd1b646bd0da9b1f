using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Markers;

/// <summary>A rectangle of floor characters walk on, centred on the object, <see cref="Size"/> on its X/Z.</summary>
public sealed class WalkableFloor : Component
{
    public Vector2 Size { get; init; }

    /// <summary>The navigation area it belongs to (0: plain floor).</summary>
    public int Area { get; init; }
}
