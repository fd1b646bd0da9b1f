/*
 * Pins down when a particle system raises its Stopped event: once per run, when emission has ended
 * and no particle is left, and not when the system is disabled, deactivated or destroyed. The
 * tests subscribe before Play, step the host by frames and compare the number or the frame of the
 * calls. The last test covers handlers that act on the scene or throw while other systems are
 * running.
 */
using Mall.Engine.Effects;
using Mall.Engine.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tests.Effects;

public sealed class ParticleStoppedTests
{
    [Theory]
    [InlineData(0f, 4, false)] // a one-shot burst stops when its last particle dies
    [InlineData(20f, 2, true)] // an emitting system stops only after Stop, once its particles have died
    public void StoppedIsRaisedOnceInTheFrameTheLastParticleDies(float rate, int burst, bool stopAfterAWhile)
    {
        using var f = new ParticleFixture();
        var system = f.Add(new ParticleSystem { EmissionRate = rate, Burst = burst, Lifetime = 0.5f });
        var raisedAt = new List<long>();
        system.Stopped += () => raisedAt.Add(f.World.Time.FrameCount);
        system.Play();
        if (stopAfterAWhile)
        {
            // At 20 particles per second the system keeps replacing those that die after 0.5 s, so
            // a full second passes without the event.
            f.Host.RunFrames(60);
            Assert.Empty(raisedAt);
            system.Stop();
        }

        // Starts at the current frame and moves on after each frame that leaves the system alive,
        // so it ends as the last frame with a living particle.
        var lastAlive = f.World.Time.FrameCount;
        // 120 frames are 2 s, well past the 0.5 s lifetime, so a second call of the event would
        // also be caught.
        for (var i = 0; i < 120; i++)
        {
            f.Host.RunFrames(1);
            if (system.IsAlive) lastAlive = f.World.Time.FrameCount;
        }

        // Comparing the whole list checks both that there was one call and that it came in the
        // first frame after which the system was no longer alive.
        Assert.Equal([lastAlive + 1], raisedAt);
        Assert.Equal(0, f.Simulation.Count);
    }

    [Fact]
    public void StoppingOrClearingWithNothingInFlightRaisesItAtOnce()
    {
        using var f = new ParticleFixture();
        var system = f.Add(new ParticleSystem { EmissionRate = 10f, Lifetime = 2f });
        var raised = 0;
        system.Stopped += () => raised++;

        system.Play();
        // No frame has run since Play, so there is nothing to wait for and the event comes inside
        // the call to Stop.
        system.Stop();
        Assert.Equal(1, raised);

        // The run has already ended, so neither call may raise the event again.
        system.Stop();
        system.Clear();
        Assert.Equal(1, raised);

        system.Play();
        // Half a second at 10 per second leaves about 5 particles with a lifetime of 2 s. Stop
        // must therefore wait for them, while Clear removes them and raises the event before it
        // returns.
        f.Host.RunFrames(30);
        system.Stop();
        Assert.Equal(1, raised);
        system.Clear();
        Assert.Equal(2, raised);
    }

    public enum Switch
    {
        Disable,
        Deactivate,
        Destroy,
    }

    [Theory]
    [InlineData(Switch.Disable)]
    [InlineData(Switch.Deactivate)]
    [InlineData(Switch.Destroy)]
    public void SwitchingTheSystemOffEndsItSilently(Switch how)
    {
        using var f = new ParticleFixture();
        var system = f.Add(new ParticleSystem { EmissionRate = 10f, Burst = 3 });
        var raised = 0;
        system.Stopped += () => raised++;
        system.Play();
        f.Host.RunFrames(5);

        switch (how)
        {
            case Switch.Disable: system.Enabled = false; break;
            case Switch.Deactivate: f.Emitter.SetActive(false); break;
            case Switch.Destroy: f.Emitter.Destroy(); break;
        }

        // Long enough for an event that was merely postponed to show up in the count.
        f.Host.RunFrames(120);
        Assert.Equal(0, raised);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void AHandlerMayParkTheEffectAndAFaultyOneIsLoggedWhileTheOthersGoOn()
    {
        using var host = TestHost.Create(out var scene, out var log);
        // A lifetime of 0.2 s is 12 frames, so both bursts end well inside the 30 frames run
        // below.
        var parked = scene.Create("smoke").AddComponent(new ParticleSystem { Burst = 2, EmissionRate = 0f, Lifetime = 0.2f });
        var faulty = scene.Create("faulty").AddComponent(new ParticleSystem { Burst = 2, EmissionRate = 0f, Lifetime = 0.2f });
        var steady = scene.Create("steady").AddComponent(new ParticleSystem { EmissionRate = 30f, Lifetime = 100f });
        // The handler deactivates the very object whose system is raising the event, so the end of
        // a run must tolerate being switched off from within.
        parked.Stopped += () => parked.SceneObject.SetActive(false);
        faulty.Stopped += () => throw new InvalidOperationException("boom");
        parked.Play();
        faulty.Play();
        steady.Play();

        host.RunFrames(30);

        Assert.False(parked.SceneObject.ActiveSelf);
        Assert.False(faulty.IsAlive);
        // 30 per second over 30 frames is 15, so neither the parking nor the exception cost this
        // system a step.
        Assert.Equal(15, steady.ParticleCount);
        var error = Assert.Single(log.AtLeast(LogLevel.Error));
        // The log entry has to name the scene object, as the exception's own text does not say
        // which effect failed.
        Assert.Contains("faulty", error.Message);
        Assert.IsType<InvalidOperationException>(error.Exception);
    }
}
