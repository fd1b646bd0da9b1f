using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Markers;

/// <summary>Where the restaurant's trays of food are picked up: the stack, a box of <see cref="Size"/> resting on the object's origin.</summary>
public sealed class TraySource : Component
{
    public Vector3 Size { get; init; }
}
