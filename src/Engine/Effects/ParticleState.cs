using System.Numerics;

namespace Mall.Engine.Effects;

/// <summary>
/// What a particle was born with. Its place at any age follows from these in closed form, so
/// the flight does not depend on the frame times it was stepped with.
/// </summary>
internal struct ParticleState
{
    public Vector3 Origin;
    public Vector3 Velocity;
    public Quaternion StartRotation;
    public Vector3 SpinAxis;

    /// <summary>Radians per second.</summary>
    public float SpinSpeed;

    public float Age;
}
