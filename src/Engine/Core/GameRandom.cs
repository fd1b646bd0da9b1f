using System.Numerics;

namespace Mall.Engine;

/// <summary>
/// Seeded random numbers for one world. The generator is our own (PCG32), so a seed gives the
/// same sequence on every run, runtime and machine; the vector helpers use rejection sampling
/// rather than trigonometry so they stay bit-identical too.
/// </summary>
public sealed class GameRandom
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Stream = 0xDA3E39CB94B95BDBUL;

    private readonly ulong increment;
    private ulong state;

    /// <summary>Starts the sequence for <paramref name="seed"/>.</summary>
    public GameRandom(int seed)
    {
        // SplitMix spreads neighbouring seeds (0, 1, 2, ...) into unrelated starting states.
        increment = (Stream << 1) | 1UL;
        state = 0;
        NextUInt();
        state += SplitMix64((ulong)(uint)seed);
        NextUInt();
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive >= maxExclusive)
        {
            return minInclusive;
        }

        var span = unchecked((uint)(maxExclusive - minInclusive));
        return unchecked(minInclusive + (int)Bounded(span));
    }

    /// <summary>A float between the two bounds, both included (the bounds may be given in either order).</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        var value = minInclusive + ((maxInclusive - minInclusive) * Value);

        // Rounding in the lerp can land a hair outside the bounds; callers rely on them holding.
        return minInclusive <= maxInclusive
            ? Math.Clamp(value, minInclusive, maxInclusive)
            : Math.Clamp(value, maxInclusive, minInclusive);
    }

    /// <summary>A point uniformly inside (or on) the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var point = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    /// <summary>A point uniformly inside (or on) the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    /// <summary>A uniformly distributed direction (unit length).</summary>
    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            // Points very near the centre would normalise into a poorly rounded direction.
            var point = InsideUnitSphere();
            var lengthSquared = point.LengthSquared();
            if (lengthSquared > 1e-4f)
            {
                return point / MathF.Sqrt(lengthSquared);
            }
        }
    }

    /// <summary>A uniformly distributed rotation.</summary>
    public Quaternion Rotation()
    {
        // Marsaglia's method: two points in the unit disc give a uniform point on the 4-sphere.
        float x1, y1, s1, x2, y2, s2;
        do
        {
            x1 = Range(-1f, 1f);
            y1 = Range(-1f, 1f);
            s1 = (x1 * x1) + (y1 * y1);
        }
        while (s1 >= 1f);

        do
        {
            x2 = Range(-1f, 1f);
            y2 = Range(-1f, 1f);
            s2 = (x2 * x2) + (y2 * y2);
        }
        while (s2 >= 1f || s2 < 1e-6f);

        var scale = MathF.Sqrt((1f - s1) / s2);
        return Quaternion.Normalize(new Quaternion(x1, y1, x2 * scale, y2 * scale));
    }

    /// <summary>Puts the list in a uniformly random order, in place.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>A uniformly chosen element of a non-empty list.</summary>
    public T Pick<T>(IReadOnlyList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
        {
            throw new ArgumentException("Cannot pick an element from an empty list.", nameof(list));
        }

        return list[Range(0, list.Count)];
    }

    private uint NextUInt()
    {
        var old = state;
        state = unchecked((old * Multiplier) + increment);
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return BitOperations.RotateRight(xorShifted, rotation);
    }

    // Lemire's multiply-and-reject: unbiased for every span, usually with a single draw.
    private uint Bounded(uint span)
    {
        var product = (ulong)NextUInt() * span;
        var low = (uint)product;
        if (low < span)
        {
            var threshold = unchecked(0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }

        return (uint)(product >> 32);
    }

    private static ulong SplitMix64(ulong x)
    {
        unchecked
        {
            x += 0x9E3779B97F4A7C15UL;
            x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
            x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
            return x ^ (x >> 31);
        }
    }
}
