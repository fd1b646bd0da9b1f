using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Markers;

/// <summary>A place on a shelf where goods stand on show: a box of <see cref="Size"/> resting on the object's origin.</summary>
public sealed class ShelfSlot : Component
{
    /// <summary>The slot's order on its shelf, from 0.</summary>
    public int Index { get; init; }

    public Vector3 Size { get; init; }
}
