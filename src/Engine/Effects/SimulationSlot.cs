using Mall.Engine.Collections;

namespace Mall.Engine.Effects;

/// <summary>
/// A particle system's place in the <see cref="ParticleSimulation"/>: the system's own slot is
/// already taken by the render registry.
/// </summary>
internal sealed class SimulationSlot(ParticleSystem owner) : ISlotted
{
    public ParticleSystem Owner { get; } = owner;

    public int RegistryIndex { get; set; } = -1;
}
