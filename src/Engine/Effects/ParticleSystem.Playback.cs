using Microsoft.Extensions.Logging;

namespace Mall.Engine.Effects;

public sealed partial class ParticleSystem
{
    private SimulationSlot? slot;
    private bool emitting;

    /// <summary>True between <see cref="Play"/> and <see cref="Stop"/> for a system with an emission rate.</summary>
    public bool IsEmitting => emitting;

    /// <summary>Emitting, or with particles still in flight.</summary>
    public bool IsAlive => emitting || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, in no particular order; valid until the next frame's step.</summary>
    public ReadOnlySpan<Particle> Particles => new(particles, 0, count);

    /// <summary>
    /// Emits <see cref="Burst"/> particles now and, with an emission rate, keeps emitting until
    /// <see cref="Stop"/>. Calling it while already emitting changes nothing (no second burst);
    /// calling it again on a one-shot system (no rate) fires another burst. Does nothing while
    /// the component is not enabled on an active object.
    /// </summary>
    public void Play()
    {
        if (emitting || !IsActiveAndEnabled) return;
        EnsureCapacity();
        emitting = emissionRate > 0f;
        emissionDebt = 0;
        RefreshTarget();
        var first = count;
        Emit(burst);
        for (var i = first; i < count; i++) Place(i);
        if (IsAlive) Join();
    }

    /// <summary>Stops emitting; particles already in flight live out their life.</summary>
    public void Stop()
    {
        var wasAlive = IsAlive;
        emitting = false;
        emissionDebt = 0;
        if (wasAlive && count == 0) Finish();
    }

    /// <summary>Removes every live particle at once; an emitting system goes on emitting.</summary>
    public void Clear()
    {
        var wasAlive = IsAlive;
        count = 0;
        if (wasAlive && !emitting) Finish();
    }

    /// <summary>
    /// Raised once each time the system stops while switched on: emission has ended (by
    /// <see cref="Stop"/> or after a one-shot burst) and its last particle has died, or it was
    /// cleared. Switching the system off ends it silently, so a handler that parks the effect
    /// (switching it off) is never called back from inside itself.
    /// </summary>
    public event Action? Stopped;

    /// <summary>Leaves the simulation and tells the listeners; a fault in one is logged, never passed up into the frame.</summary>
    private void Finish()
    {
        Leave();
        try
        {
            Stopped?.Invoke();
        }
        catch (Exception e)
        {
            World.Log.LogError(e, "A stopped callback of {System} failed", this);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    // Nothing may linger on screen from a hidden or destroyed effect.
    protected override void OnDisable()
    {
        base.OnDisable();
        emitting = false;
        emissionDebt = 0;
        count = 0;
        Leave();
    }

    private void Join()
    {
        World.Particles.Add(slot ??= new SimulationSlot(this));
    }

    private void Leave()
    {
        if (slot != null) World.Particles.Remove(slot);
    }
}
