/*
 * Drives particle systems frame by frame through a fixture and checks how they end when something
 * around them is switched off or destroyed. Each test plays a system, runs some frames so that
 * particles exist, disturbs the component, its object, its parent or its target, and then reads
 * the counts. The expected numbers rest on a frame step of 1/60 s, so a rate of 30 adds one
 * particle every two frames.
 */
using System.Numerics;
using Mall.Engine.Effects;
using Mall.Engine.Rendering;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Effects;

public sealed class ParticleLifecycleTests
{
    public enum Switch
    {
        DisableComponent,
        DeactivateObject,
        DeactivateParent,
    }

    [Theory]
    [InlineData(Switch.DisableComponent, false)]
    [InlineData(Switch.DeactivateObject, false)]
    [InlineData(Switch.DeactivateParent, true)]
    public void SwitchingOffClearsAtOnceAndSwitchingOnPlaysOnlyWhenAskedTo(Switch how, bool playOnEnable)
    {
        using var f = new ParticleFixture();
        var parent = f.Scene.Create("parent");
        f.Emitter.Transform.SetParent(parent.Transform, true);
        var system = f.Add(new ParticleSystem { EmissionRate = 30f, Burst = 3, PlayOnEnable = playOnEnable });
        system.Play();
        f.Host.RunFrames(20);

        // No frame runs between this call and the checks below, so the particles, the render entry
        // and the simulation entry must all go within the switch itself.
        Set(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
        Assert.DoesNotContain(system, RenderRegistry.Of(f.World).Items);
        Assert.Equal(0, f.Simulation.Count);

        // Asking a switched-off system to play does nothing.
        system.Play();
        Assert.False(system.IsAlive);

        Set(true);
        f.Host.RunFrames(10);
        Assert.Equal(playOnEnable, system.IsEmitting);
        // With PlayOnEnable the system starts afresh: a burst of 3 plus 30 per second over 10
        // frames, which is 5, gives 8. Without it nothing is emitted, since the earlier Play is
        // not resumed.
        Assert.Equal(playOnEnable ? 8 : 0, system.ParticleCount);

        void Set(bool on)
        {
            switch (how)
            {
                case Switch.DisableComponent: system.Enabled = on; break;
                case Switch.DeactivateObject: f.Emitter.SetActive(on); break;
                case Switch.DeactivateParent: parent.SetActive(on); break;
            }
        }
    }

    [Theory]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void ASystemDestroyedDuringAFrameIsSteppedNoMoreAndItsNeighbourCarriesOn(string callback)
    {
        using var f = new ParticleFixture();
        var doomed = f.Add(new ParticleSystem { EmissionRate = 30f });
        // The long lifetime keeps any neighbour particle from dying during the test, so its count
        // can only grow.
        var other = f.Scene.Create("other").AddComponent(new ParticleSystem { EmissionRate = 30f, Lifetime = 100f });
        doomed.Play();
        other.Play();
        f.Host.RunFrames(10);

        // The recorder's callback comes round again in later frames; the flag limits the
        // destruction to the first call.
        var armed = true;
        f.Scene.AddRecorder([], "saboteur").When(callback, () =>
        {
            if (!armed) return;
            armed = false;
            f.Emitter.Destroy();
        });
        f.Host.RunFrames(2);
        // Taken after the frame of the destruction, so the 10 frames that follow must add exactly
        // 10 / 60 * 30 = 5 particles.
        var count = other.ParticleCount;
        f.Host.RunFrames(10);

        Assert.True(doomed.IsDestroyed);
        Assert.Equal(0, doomed.ParticleCount);
        Assert.Equal(1, f.Simulation.Count);
        Assert.Equal(count + 5, other.ParticleCount);
    }

    [Fact]
    public void WhenTheTargetIsDestroyedParticlesLandWhereItWasLastSeen()
    {
        using var f = new ParticleFixture();
        var target = f.Scene.Create("target");
        target.Transform.Position = new Vector3(3f, 0f, 0f);
        var system = f.Add(new ParticleSystem { EmissionRate = 0f, Burst = 4, Lifetime = 0.5f, Target = target.Transform });
        system.Play();
        f.Host.RunFrames(10);

        // The move and the destruction happen with no frame between them, so the landing point
        // must be the position at the moment of destruction, not the one seen in the last frame.
        target.Transform.Position = new Vector3(3f, 1f, 2f);
        target.Destroy();
        // Together with the first 10 frames this makes 30, or 0.5 s, which is the whole lifetime:
        // the particles are at the end of their path but still listed. Two frames later they are
        // gone.
        f.Host.RunFrames(20);

        Assert.All(ParticleFixture.Positions(system), p => Approx.Equal(new Vector3(3f, 1f, 2f), p, 1e-5f));
        f.Host.RunFrames(2);
        Assert.False(system.IsAlive);
    }
}
