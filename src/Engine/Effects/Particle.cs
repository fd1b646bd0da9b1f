using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.Effects;

/// <summary>One live particle of a <see cref="ParticleSystem"/> as a renderer draws it, in world space.</summary>
public readonly struct Particle(Vector3 position, Quaternion rotation, Vector3 scale, Color color)
{
    public Vector3 Position { get; } = position;

    public Quaternion Rotation { get; } = rotation;

    /// <summary>The scale of the unit-sized shape.</summary>
    public Vector3 Scale { get; } = scale;

    public Color Color { get; } = color;
}
