using Mall.Engine.Collections;

namespace Mall.Engine.Effects;

/// <summary>
/// Steps every alive <see cref="ParticleSystem"/> of a world once a frame with the scaled time
/// step, in the late-tick phase: after LateUpdate, so emitters and targets that follow bones
/// there have already been placed. Systems join when they start playing and leave when their
/// last particle has died or they are switched off.
/// </summary>
public sealed class ParticleSimulation : IFrameSystem
{
    /// <summary>After the container's late-tickable services (order 0), which may move emitters or targets.</summary>
    public const int Order = 100;

    private readonly SlotList<SimulationSlot> systems = new();
    private SimulationSlot?[] running = [];

    private ParticleSimulation()
    {
    }

    /// <summary>How many systems are stepped each frame.</summary>
    public int Count => systems.Count;

    // The lookup comes first because the factory captures the world, which would allocate on every call.
    public static ParticleSimulation Of(World world) => world.Services.Get<ParticleSimulation>() ?? Create(world);

    private static ParticleSimulation Create(World world) => world.Services.GetOrAdd(() =>
    {
        var simulation = new ParticleSimulation();
        world.AddSystem(FramePhase.LateTick, simulation, Order);
        return simulation;
    });

    public void Run(World world)
    {
        var count = systems.Count;
        if (count == 0) return;
        if (running.Length < count) running = new SimulationSlot[Math.Max(count, running.Length * 2)];
        systems.CopyTo(running);
        var dt = world.Time.DeltaTime;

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
