using Mall.Engine.Collections;

namespace Mall.Engine.Effects;

/// <summary>
/// Steps every alive <see cref="ParticleSystem"/> of a world once a frame with the scaled time
/// step, in the late-tick phase: after LateUpdate, so emitters and targets that follow bones
/// there have already been placed, and after the container's late-tickable services, which may
/// move them too. Systems join when they start playing and leave when their last particle has
/// died or they are switched off.
/// </summary>
public sealed class ParticleSimulation
{
    private readonly SlotList<SimulationSlot> systems = new();
    private SimulationSlot?[] running = [];

    internal ParticleSimulation()
    {
    }

    /// <summary>How many systems are stepped each frame.</summary>
    public int Count => systems.Count;

    internal void Run(float dt)
    {
        var count = systems.Count;
        if (count == 0) return;
        if (running.Length < count) running = new SimulationSlot[Math.Max(count, running.Length * 2)];
        systems.CopyTo(running);

        // Stepping a system can take it out of the list (its last particle died), so the pass
        // walks a copy and skips whatever left since the copy was made.
        for (var i = 0; i < count; i++)
        {
            var slot = running[i]!;
            running[i] = null;
            if (slot.RegistryIndex >= 0) slot.Owner.Step(dt);
        }
    }

    internal void Add(SimulationSlot slot) => systems.Add(slot);

    internal void Remove(SimulationSlot slot) => systems.Remove(slot);
}
