using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Engine.Effects;

/// <summary>
/// Emits small primitive particles from its object's world position and simulates them in world
/// space, so moving the emitter never drags the particles already flying. With a
/// <see cref="Target"/> each particle homes in on where the target is at that moment and lands
/// on it exactly at the end of its life. The world's <see cref="ParticleSimulation"/> steps it
/// once a frame while it is alive; the renderer draws <see cref="Particles"/>.
/// </summary>
public sealed partial class ParticleSystem : RenderComponent
{
    private float lifetime = 1f;
    private float emissionRate = 10f;
    private int burst;
    private int maxParticles = 64;
    private Transform? target;

    /// <summary>The unit-sized shape each particle is drawn as.</summary>
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>The colour of a newborn particle.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the colour a particle fades to (linearly) by the end of its life.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Unlit particles keep their colour whatever the light (glows, sparkles).</summary>
    public bool Unlit { get; set; }

    /// <summary>The scale of one newborn particle.</summary>
    public Vector3 Size { get; set; } = new(0.2f);

    /// <summary>What <see cref="Size"/> is multiplied by at the end of a particle's life (linearly over it).</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Seconds of scaled time a particle lives; above zero.</summary>
    public float Lifetime
    {
        get => lifetime;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"The particle lifetime of {this} must be a positive number of seconds.");
            lifetime = value;
        }
    }

    /// <summary>Particles per second while playing; 0 makes <see cref="Play"/> a one-shot <see cref="Burst"/>.</summary>
    public float EmissionRate
    {
        get => emissionRate;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"The emission rate of {this} must be zero or more particles per second.");
            emissionRate = value;
        }
    }

    /// <summary>Particles emitted at once when <see cref="Play"/> starts the system.</summary>
    public int Burst
    {
        get => burst;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            burst = value;
        }
    }

    /// <summary>The most particles alive at once; emission beyond it is dropped. The buffer is sized to it once.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            maxParticles = value;
        }
    }

    /// <summary>The direction particles are launched along, in the emitter's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Launch speed in units per second.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Half-angle in degrees of the cone around <see cref="Direction"/> that launch directions are spread over (0 to 180).</summary>
    public float Spread { get; set; } = 15f;

    /// <summary>Downward pull in units per second squared, along world -Y.</summary>
    public float Gravity { get; set; }

    /// <summary>The fastest random spin in degrees per second; each particle turns about its own random axis.</summary>
    public float Spin { get; set; }

    /// <summary>
    /// When set, particles fly to where this transform is each frame and reach it exactly at the
    /// end of their life. If its object is destroyed, they land where it was last seen.
    /// </summary>
    public Transform? Target
    {
        get => target;
        set
        {
            target = value;
            targetSeen = false;
        }
    }

    /// <summary>How high above the straight way to the <see cref="Target"/> particles arc at mid-life.</summary>
    public float ArcHeight { get; set; }

    /// <summary>Starts playing whenever the component is enabled (it never plays by itself otherwise).</summary>
    public bool PlayOnEnable { get; set; }
}
