/*
 * Checks that particles depend on the world's seed and that running them settles into allocating
 * nothing. The first test simulates the same system in two separate worlds and compares the
 * particle arrays. The second repeats a cycle of playing, stopping and clearing under an
 * allocation check.
 */
using Mall.Engine.Effects;

namespace Mall.Engine.Tests.Effects;

public sealed class ParticleDeterminismTests
{
    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(7, 8, false)]
    public void ASeedGivesTheSameParticlesEveryRun(int seedA, int seedB, bool same)
    {
        var a = Run(seedA);
        var b = Run(seedB);

        // The number of particles follows from rate, burst and time, so it matches even when the
        // seeds differ.
        Assert.Equal(a.Length, b.Length);
        Assert.Equal(same, a.AsSpan().SequenceEqual(b));
    }

    [Fact]
    public void PlayingStoppingAndClearingAllocateNothingOnceWarmedUp()
    {
        using var f = new ParticleFixture();
        var target = f.Scene.Create("target").Transform;
        var stream = f.Add(new ParticleSystem { EmissionRate = 40f, Lifetime = 0.4f, Spread = 40f, Spin = 300f, ArcHeight = 1f, Target = target, EndColor = Rendering.Color.Clear });
        var puff = f.Add(new ParticleSystem { EmissionRate = 0f, Burst = 12, Lifetime = 0.3f, Spread = 180f, Gravity = 9f, EndSizeFactor = 0f });

        // The first 30 frames last 0.5 s, longer than either lifetime, so particles are born and
        // die within them. The closing 30 frames after Stop let the stream run empty, so the next
        // cycle starts without leftovers.
        void Cycle()
        {
            stream.Play();
            puff.Play();
            f.Host.RunFrames(30);
            target.Position += new System.Numerics.Vector3(0.1f, 0f, 0f);
            stream.Stop();
            f.Host.RunFrames(10);
            puff.Play();
            stream.Play();
            f.Host.RunFrames(5);
            stream.Clear();
            f.Host.RunFrames(30);
            stream.Stop();
            f.Host.RunFrames(30);
        }

        FrameAllocations.AssertNone(f.World, warmUp: 3, measured: 10, Cycle);
    }

    private static Particle[] Run(int seed)
    {
        using var f = new ParticleFixture(seed);
        var system = f.Add(new ParticleSystem { EmissionRate = 25f, Burst = 5, Lifetime = 2f, Spread = 60f, Spin = 360f, Gravity = 2f });
        system.Play();
        // 45 frames are 0.75 s, below the 2 s lifetime, so none has died: 5 from the burst and 18
        // from 25 x 0.75 = 18.75.
        f.Host.RunFrames(45);
        return system.Particles.ToArray();
    }
}
