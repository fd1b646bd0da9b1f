using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Markers;

/// <summary>The floor rectangle of a dirty room that the vacuum cleaner paints clean, centred on the object, <see cref="Size"/> on its X/Z.</summary>
public sealed class DirtArea : Component
{
    public Vector2 Size { get; init; }
}
