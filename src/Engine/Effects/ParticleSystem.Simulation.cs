using System.Numerics;

namespace Mall.Engine.Effects;

public sealed partial class ParticleSystem
{
    // Rates such as 10/s over sixty frames of 1/60 s sum to a hair under whole particles in
    // floating point; this much slack keeps the count exact without ever emitting early.
    private const double EmissionSlack = 1e-4;

    private ParticleState[] states = [];
    private Particle[] particles = [];
    private int count;
    private double emissionDebt;
    private GameRandom? random;
    private Vector3 targetPosition;
    private bool targetSeen;
    private bool homing;

    /// <summary>
    /// Advances the system by <paramref name="dt"/> seconds: particles age (each is shown once at
    /// the very end of its life, on its target if it has one, and removed at the next step), the
    /// emitter emits, and every particle is placed. A zero step changes nothing.
    /// </summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        EnsureCapacity();
        for (var i = 0; i < count;)
        {
            ref var state = ref states[i];
            if (state.Age >= lifetime)
            {
                count--;
                states[i] = states[count];
                continue;
            }

            state.Age = MathF.Min(state.Age + dt, lifetime);
            i++;
        }

        if (emitting)
        {
            emissionDebt += (double)emissionRate * dt;
            var whole = Math.Floor(emissionDebt + EmissionSlack);
            emissionDebt -= whole;
            Emit((int)Math.Min(whole, states.Length));
        }

        RefreshTarget();
        for (var i = 0; i < count; i++) Place(i);
        if (!IsAlive) Finish();
    }

    private void EnsureCapacity()
    {
        if (states.Length == maxParticles) return;
        var resized = new ParticleState[maxParticles];
        count = Math.Min(count, maxParticles);
        Array.Copy(states, resized, count);
        states = resized;
        particles = new Particle[maxParticles];
    }

    private void Emit(int n)
    {
        n = Math.Min(n, states.Length - count);
        if (n <= 0) return;

        // A stream of its own keeps a system's particles the same whatever else draws from the
        // world's random numbers in between, while still following the world's seed.
        random ??= new GameRandom(World.Random.Range(int.MinValue, int.MaxValue));
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var axis = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var spread = Math.Clamp(Spread, 0f, 180f);
        var cosSpread = MathF.Cos(spread * MathF.PI / 180f);
        for (var k = 0; k < n; k++)
        {
            var direction = spread > 0f ? InCone(axis, cosSpread) : axis;
            ref var state = ref states[count++];
            state.Origin = origin;
            state.Velocity = Vector3.Transform(direction, rotation) * StartSpeed;
            state.StartRotation = rotation;
            state.Age = 0f;
            state.SpinAxis = Vector3.UnitY;
            state.SpinSpeed = 0f;
            if (Spin > 0f)
            {
                state.SpinAxis = random.OnUnitSphere();
                state.SpinSpeed = random.Range(0f, Spin) * MathF.PI / 180f;
            }
        }
    }

    /// <summary>A direction spread uniformly over the cap of directions within the cone around <paramref name="axis"/>.</summary>
    private Vector3 InCone(Vector3 axis, float cosSpread)
    {
        // A uniform point in the unit disc gives both draws without trigonometry: its squared
        // radius is uniform (so is the cosine of the angle off the axis over a spherical cap)
        // and its direction is the angle around the axis.
        var disc = random!.InsideUnitCircle();
        var radiusSquared = disc.LengthSquared();
        if (radiusSquared < 1e-12f) return axis;
        var cosTheta = 1f - (radiusSquared * (1f - cosSpread));
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - (cosTheta * cosTheta)));
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(axis, side);
        var radius = MathF.Sqrt(radiusSquared);
        return (axis * cosTheta) + (((side * disc.X) + (other * disc.Y)) * (sinTheta / radius));
    }

    private void RefreshTarget()
    {
        // A target due for destruction still stands until the end of the frame, so it is followed until then.
        if (target != null && !target.SceneObject.IsDestroyed)
        {
            targetPosition = target.Position;
            targetSeen = true;
        }

        homing = target != null && targetSeen;
    }

    private void Place(int i)
    {
        ref readonly var state = ref states[i];
        var age = state.Age;
        var u = Math.Clamp(age / lifetime, 0f, 1f);
        var position = state.Origin + (state.Velocity * age);
        position.Y -= 0.5f * Gravity * age * age;
        if (homing)
        {
            // Written as a weighted sum so that at the end of life the particle sits exactly on the target.
            var ease = u * u * (3f - (2f * u));
            position = (position * (1f - ease)) + (targetPosition * ease);
            position.Y += ArcHeight * 4f * u * (1f - u);
        }

        var rotation = state.SpinSpeed > 0f
            ? Quaternion.Normalize(Quaternion.CreateFromAxisAngle(state.SpinAxis, state.SpinSpeed * age) * state.StartRotation)
            : state.StartRotation;
        var scale = Size * ((1f - u) + (u * EndSizeFactor));
        var color = EndColor is { } end ? Rendering.Color.Lerp(Color, end, u) : Color;
        particles[i] = new Particle(position, rotation, scale, color);
    }
}
