/*
 * Checks where particles are during their flight and how they look as they age. Tests set up a
 * system on the fixture's emitter, call Play and step 1/60 s frames to a known point in the
 * lifetime. Free flight combines start speed and gravity, while a target draws the path towards
 * itself until the two meet at the end of life. Other tests move the emitter, stop the clock and
 * follow colour and size.
 */
using System.Numerics;
using Mall.Engine.Effects;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Effects;

public sealed class ParticleFlightTests
{
    // The emitter sits at (1, 2, 3) turned 90 degrees right, so its local +Z points along world +X.
    [Theory]
    [InlineData(0f, 1f, 0f, 2f, 0f, 0f, false, 0f, 0f, 0f, 1f, 3f, 3f)]
    [InlineData(0f, 0f, 1f, 2f, 4f, 0f, false, 0f, 0f, 0f, 2f, 1.5f, 3f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, true, 5f, 2f, 3f, 3f, 3f, 3f)]
    [InlineData(0f, 0f, 1f, 2f, 0f, 0.5f, true, 1f, 2f, 7f, 1.5f, 2.5f, 5f)]
    public void AtHalfLifeAParticleIsWhereItsFlightPutsIt(
        float dx, float dy, float dz, float speed, float gravity, float arc, bool targeted, float tx, float ty, float tz, float ex, float ey, float ez)
    {
        using var f = new ParticleFixture();
        f.Emitter.Transform.Position = new Vector3(1f, 2f, 3f);
        f.Emitter.Transform.Rotation = Rotations.Yaw(90f);
        var target = f.Scene.Create("target").Transform;
        target.Position = new Vector3(tx, ty, tz);
        // In the second case x is 1 + 2 x 0.5 = 2 and y is 2 - 4 x 0.5² / 2 = 1.5. In the fourth,
        // free flight alone would reach (2, 2, 3); halfway from there to the target (1, 2, 7) is
        // (1.5, 2, 5), and the arc, highest at half life, adds 0.5 to y.
        var system = f.Add(new ParticleSystem
        {
            EmissionRate = 0f,
            Burst = 1,
            Lifetime = 1f,
            Spread = 0f,
            Direction = new Vector3(dx, dy, dz),
            StartSpeed = speed,
            Gravity = gravity,
            ArcHeight = arc,
            Target = targeted ? target : null,
        });

        system.Play();
        // 30 frames are 0.5 s, half of the 1 s lifetime.
        f.Host.RunFrames(30);

        Approx.Equal(new Vector3(ex, ey, ez), system.Particles[0].Position, 1e-3f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f)]
    [InlineData(40f, 3f, 1.5f, 180f, 4f)]
    [InlineData(90f, 2f, 0f, 720f, 9f)]
    [InlineData(180f, 5f, 3f, 0f, 0f)]
    public void WithATargetEveryParticleLandsOnWhereTheTargetIsWhenItsLifeEnds(float spread, float speed, float arc, float spin, float gravity)
    {
        using var f = new ParticleFixture();
        var target = f.Scene.Create("target").Transform;
        target.Position = new Vector3(4f, 0f, 0f);
        var system = f.Add(new ParticleSystem
        {
            EmissionRate = 0f,
            Burst = 12,
            Lifetime = 0.5f,
            Spread = spread,
            StartSpeed = speed,
            ArcHeight = arc,
            Spin = spin,
            Gravity = gravity,
            Target = target,
        });
        system.Play();

        // The target runs off and swerves while the particles are in the air.
        var last = Array.Empty<Vector3>();
        var landing = Vector3.Zero;
        // The frame limit ends the loop should the particles not die; they are due to after about
        // 30 frames.
        for (var frame = 1; system.IsAlive && frame < 100; frame++)
        {
            // Moved before the frame runs, so the particles of that frame are steered to the same
            // position that is stored as landing.
            target.Position = new Vector3(4f + (0.1f * frame), MathF.Sin(frame * 0.3f), -0.05f * frame);
            f.Host.RunFrames(1);
            // Leaves before overwriting the values, so last and landing keep the final frame in
            // which particles existed. That frame has to show them on the target, whatever their
            // spread, speed, spin or gravity.
            if (system.ParticleCount == 0) break;
            last = ParticleFixture.Positions(system);
            landing = target.Position;
        }

        Assert.Equal(12, last.Length);
        Assert.All(last, p => Approx.Equal(landing, p, 1e-5f));
    }

    [Fact]
    public void FlyingParticlesStayInTheWorldWhenTheEmitterMovesOrTurns()
    {
        using var f = new ParticleFixture();
        // At 10 per second, 30 frames give 5 particles. The long lifetime keeps them alive, so
        // their indexes stay comparable.
        var system = f.Add(new ParticleSystem { EmissionRate = 10f, Lifetime = 100f, Spread = 0f, StartSpeed = 1f });
        system.Play();
        f.Host.RunFrames(30);
        var before = ParticleFixture.Positions(system);

        f.Emitter.Transform.Position = new Vector3(5f, 0f, 0f);
        f.Emitter.Transform.Rotation = Rotations.Yaw(90f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        f.Host.RunFrames(6);

        // Six more frames are 0.1 s: time for one new particle and for the old ones to rise 0.1 at
        // speed 1. The new one comes last in the list and sits at the emitter's new position,
        // while the old ones keep their upward course.
        Assert.Equal(before.Length + 1, system.ParticleCount);
        for (var i = 0; i < before.Length; i++) Approx.Equal(before[i] + new Vector3(0f, 0.1f, 0f), system.Particles[i].Position);
        Approx.Equal(new Vector3(5f, 0f, 0f), system.Particles[before.Length].Position);
    }

    [Fact]
    public void AZeroTimeScaleFreezesParticlesAndEmission()
    {
        using var f = new ParticleFixture();
        var system = f.Add(new ParticleSystem { EmissionRate = 10f, Lifetime = 1f, Spread = 30f, Spin = 90f });
        system.Play();
        f.Host.RunFrames(20);
        var before = system.Particles.ToArray();

        f.World.Time.TimeScale = 0f;
        // At normal speed these 2 s would outlast the 1 s lifetime, so unchanged particles show
        // that ageing has stopped along with movement and emission.
        f.Host.RunFrames(120);
        Assert.Equal(before, system.Particles.ToArray());

        f.World.Time.TimeScale = 1f;
        // One frame at normal scale is enough to show that the same particles carry on.
        f.Host.RunFrames(1);
        Assert.NotEqual(before[0].Position, system.Particles[0].Position);
    }

    /// <summary>
    /// The lifetime is 30 frames, so the readings fall at birth, half life and the end. Size factor
    /// runs from 1 to 0.5 and is 0.75 halfway, which turns 0.4 into 0.3.
    /// </summary>
    [Fact]
    public void ColourAndSizeRunFromTheirStartToTheirEndValuesOverALife()
    {
        using var f = new ParticleFixture();
        var start = new Mall.Engine.Rendering.Color(0f, 1f, 0f);
        var end = new Mall.Engine.Rendering.Color(1f, 0f, 0f, 0f);
        var system = f.Add(new ParticleSystem
        {
            EmissionRate = 0f,
            Burst = 1,
            Lifetime = 0.5f,
            Color = start,
            EndColor = end,
            Size = new Vector3(0.4f, 0.2f, 0.1f),
            EndSizeFactor = 0.5f,
        });

        system.Play();
        var born = system.Particles[0];
        f.Host.RunFrames(15);
        var middle = system.Particles[0];
        f.Host.RunFrames(15);
        // At exactly its full lifetime the particle is still listed, with its end colour and size,
        // so the final look is shown before it is removed.
        var dying = system.Particles[0];

        Assert.Equal(start, born.Color);
        Approx.Equal(new Vector3(0.4f, 0.2f, 0.1f), born.Scale);
        Approx.Equal(new Vector3(0.3f, 0.15f, 0.075f), middle.Scale, 1e-3f);
        Assert.Equal(0.5f, middle.Color.R, 1e-3f);
        Approx.Equal(new Vector3(0.2f, 0.1f, 0.05f), dying.Scale);
        Assert.Equal(0f, dying.Color.A, 1e-5f);
    }
}
