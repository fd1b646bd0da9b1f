/*
 * Checks how many particles a system holds over time: emission by rate and burst, the cap,
 * replaying, stopping and dying of age. Tests put one system on the fixture's emitter, call Play,
 * step frames and read the count and the state flags. A system with a rate emits until stopped,
 * whereas one with a zero rate is a one-shot that just bursts. IsAlive stays true while particles
 * remain, even after emission has ended.
 */
using Mall.Engine.Effects;

namespace Mall.Engine.Tests.Effects;

public sealed class ParticleEmissionTests
{
    /// <summary>
    /// A constant, because attribute arguments have to be known at compile time.
    /// </summary>
    private const float Sixtieth = 1f / 60f;

    // 0.7 and 0.02 are a hair short of their decimal value as floats: whole seconds must still emit whole counts.
    [Theory]
    [InlineData(10f, 0, Sixtieth, 60, 10)]
    [InlineData(10f, 0, Sixtieth, 59, 9)]
    [InlineData(60f, 0, Sixtieth, 1, 1)]
    [InlineData(2.5f, 0, Sixtieth, 120, 5)]
    [InlineData(0.25f, 0, Sixtieth, 240, 1)]
    [InlineData(33.3f, 0, Sixtieth, 180, 99)]
    [InlineData(7.5f, 3, Sixtieth, 120, 18)]
    [InlineData(0f, 5, Sixtieth, 600, 5)]
    [InlineData(10f, 0, 0.7f, 1, 7)]
    [InlineData(50f, 0, 0.02f, 50, 50)]
    public void EmitsTheRateTimesTheTimePlayedPlusTheBurst(float rate, int burst, float frameTime, int frames, int expected)
    {
        using var f = new ParticleFixture();
        // The long lifetime and high cap keep deaths and the limit out of the count. What is left
        // is the burst plus the whole part of rate times time: 33.3 x 3 = 99.9 gives 99, and 7.5 x
        // 2 + 3 gives 18.
        var system = f.Add(new ParticleSystem { EmissionRate = rate, Burst = burst, Lifetime = 1000f, MaxParticles = 1000 });

        system.Play();
        // The burst appears within Play itself, before any frame has run.
        Assert.Equal(burst, system.ParticleCount);
        for (var i = 0; i < frames; i++) f.World.Frame(frameTime);

        Assert.Equal(expected, system.ParticleCount);
    }

    /// <summary>
    /// The cap is hit in different ways: a burst of 100 cut to 10 at once, a stream that would hold
    /// 100 but stops at 20, and a burst and a stream together.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 0f, 5f)]
    [InlineData(20, 0, 100f, 1f)]
    [InlineData(5, 3, 50f, 0.5f)]
    public void NeverHoldsMoreThanMaxParticles(int max, int burst, float rate, float lifetime)
    {
        using var f = new ParticleFixture();
        var system = f.Add(new ParticleSystem { MaxParticles = max, Burst = burst, EmissionRate = rate, Lifetime = lifetime });

        system.Play();
        var peak = system.ParticleCount;
        for (var i = 0; i < 180; i++)
        {
            f.Host.RunFrames(1);
            peak = Math.Max(peak, system.ParticleCount);
        }

        // Equality checks both sides: the count reaches the cap and does not pass it.
        Assert.Equal(max, peak);
    }

    /// <summary>
    /// With a rate the second Play is ignored and the count stays at 4. Without one the system is
    /// not emitting, so Play bursts again and 4 + 4 gives 8.
    /// </summary>
    [Theory]
    [InlineData(10f, true, 4)]
    [InlineData(0f, false, 8)]
    public void PlayingAgainWhileEmittingChangesNothingButAOneShotBurstsAgain(float rate, bool emitting, int afterTwoPlays)
    {
        using var f = new ParticleFixture();
        var system = f.Add(new ParticleSystem { EmissionRate = rate, Burst = 4 });

        system.Play();
        system.Play();

        Assert.Equal(afterTwoPlays, system.ParticleCount);
        Assert.Equal(emitting, system.IsEmitting);
        Assert.True(system.IsAlive);
    }

    [Fact]
    public void StoppingEndsEmissionWhileLiveParticlesFinishTheirLife()
    {
        using var f = new ParticleFixture();
        var system = f.Add(new ParticleSystem { EmissionRate = 20f, Lifetime = 1f });
        system.Play();
        f.Host.RunFrames(30);
        var live = system.ParticleCount;

        system.Stop();
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive);

        // The youngest particle was born on the last frame played and lives a second more.
        for (var i = 0; i < 59; i++)
        {
            f.Host.RunFrames(1);
            // Using the previous count as the upper bound checks that it does not rise again after
            // Stop.
            Assert.InRange(system.ParticleCount, 1, live);
            live = system.ParticleCount;
        }

        // One frame completes the 60 the youngest particle lives; the other two leave room for
        // rounding in the summed frame times.
        f.Host.RunFrames(3);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
        Assert.Equal(0, f.Simulation.Count);

        system.Play();
        f.Host.RunFrames(6);
        // Six frames at 20 per second give 2, so neither the idle time nor the earlier run adds to
        // the new one.
        Assert.Equal(2, system.ParticleCount);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void ParticlesDieOnceTheirLifetimeIsOver(float lifetime)
    {
        using var f = new ParticleFixture();
        var system = f.Add(new ParticleSystem { EmissionRate = 0f, Burst = 6, Lifetime = lifetime });
        system.Play();
        var frames = (int)MathF.Round(lifetime * 60f);

        // One frame short of the lifetime the whole burst must still be there; two frames past it,
        // none may be.
        f.Host.RunFrames(frames - 1);
        Assert.Equal(6, system.ParticleCount);

        f.Host.RunFrames(3);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }
}
