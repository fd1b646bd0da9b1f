/*
 * Checks the seeded random generator for repeatability, for the bounds of its ranges and for an
 * even spread of numbers, points, rotations, shuffles and picks. The spread tests draw many
 * samples and compare counts, means or extremes with what a uniform source would give, within a
 * tolerance. Each generator gets a fixed seed, so a test gives the same result on every run, but a
 * change to the algorithm changes the samples.
 */
using System.Numerics;

namespace Mall.Engine.Tests.Core;

public sealed class GameRandomTests
{
    /// <summary>
    /// The tolerances below rely on this sample size; with far fewer draws, chance alone could push
    /// a mean or share out of its range.
    /// </summary>
    private const int Draws = 20000;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-12345)]
    [InlineData(int.MaxValue)]
    public void SameSeedGivesSameSequence(int seed)
    {
        var first = new GameRandom(seed);
        var second = new GameRandom(seed);

        // Integers, floats, points and rotations are drawn in turn from one generator, so a draw
        // that used up a different amount of the sequence would put the later ones out of step.
        for (var i = 0; i < 1000; i++)
        {
            Assert.Equal(first.Range(int.MinValue, int.MaxValue), second.Range(int.MinValue, int.MaxValue));
            Assert.Equal(first.Value, second.Value);
            Assert.Equal(first.OnUnitSphere(), second.OnUnitSphere());
            Assert.Equal(first.Rotation(), second.Rotation());
        }
    }

    [Fact]
    public void NeighbouringSeedsGiveDifferentSequences()
    {
        var a = Sequence(new GameRandom(1));
        var b = Sequence(new GameRandom(2));

        Assert.NotEqual(a, b);
    }

    [Fact]
    public void SequenceForASeedNeverChanges()
    {
        // Saved games and replays depend on the generator: changing it must be a deliberate choice.
        // These values were checked against an independent PCG32 implementation.
        var random = new GameRandom(42);

        // The values pass through Range(0, 100), so this list also pins how raw output is mapped
        // to a range.
        Assert.Equal([55, 71, 90, 12, 88, 51, 28, 77], Sequence(random));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(-3, 4)]
    [InlineData(10, 17)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void IntRangeCoversEveryValueAndStaysInBounds(int min, int maxExclusive)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();

        for (var i = 0; i < Draws; i++)
        {
            var value = random.Range(min, maxExclusive);
            // InRange includes both ends, while the upper bound of Range is exclusive, hence the
            // minus one.
            Assert.InRange(value, min, maxExclusive - 1);
            seen.Add(value);
        }

        // Bounds of -3 and 4 allow the seven values from -3 to 3, and all of them must turn up.
        // The rows at either end of int check that the arithmetic holds up next to the limits.
        Assert.Equal(maxExclusive - min, seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void IntRangeWithoutRoomReturnsMin(int min, int maxExclusive)
    {
        var random = new GameRandom(7);

        // Equal or reversed bounds give back min instead of throwing. In the last row maxExclusive
        // - min wraps round to 1 in int arithmetic, so a width computed that way would look valid.
        Assert.Equal(min, random.Range(min, maxExclusive));
    }

    [Fact]
    public void FullIntRangeReachesBothSigns()
    {
        var random = new GameRandom(3);
        // The width of this range is 4294967295, which does not fit in an int; seeing both signs
        // shows that it is handled.
        var draws = Enumerable.Range(0, 200).Select(_ => random.Range(int.MinValue, int.MaxValue)).ToList();

        Assert.Contains(draws, d => d < 0);
        Assert.Contains(draws, d => d > 0);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(100f, 100.001f)]
    [InlineData(3f, -3f)]
    [InlineData(4f, 4f)]
    public void FloatRangeStaysInsideInclusiveBounds(float a, float b)
    {
        var random = new GameRandom(11);
        // Range accepts its float bounds in either order, as in the row 3 to -3, so they are
        // sorted here for the checks.
        float low = MathF.Min(a, b), high = MathF.Max(a, b);
        // Each starts at the opposite extreme, so the first draw replaces both.
        float seenLow = float.MaxValue, seenHigh = float.MinValue;

        for (var i = 0; i < Draws; i++)
        {
            var value = random.Range(a, b);
            Assert.InRange(value, low, high);
            seenLow = MathF.Min(seenLow, value);
            seenHigh = MathF.Max(seenHigh, value);
        }

        // The draws spread over the whole range rather than bunching at one end.
        Assert.True(seenLow - low <= (high - low) * 0.01f);
        // The extremes must come within one percent of the width: for 0 to 1 the highest draw is
        // at least 0.99. For 4 to 4 the width is zero, so each draw must be exactly 4.
        Assert.True(high - seenHigh <= (high - low) * 0.01f);
    }

    [Fact]
    public void ValueIsInUnitIntervalWithMeanNearHalf()
    {
        var random = new GameRandom(5);
        var values = Enumerable.Range(0, Draws).Select(_ => random.Value).ToList();

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        // The mean of 20000 uniform draws strays from 0.5 by about 0.002, so a margin of 0.01
        // leaves ample room for chance.
        Assert.InRange(values.Average(), 0.49, 0.51);
    }

    [Fact]
    public void UnitCircleAndSpherePointsHaveTheRightMagnitudes()
    {
        var random = new GameRandom(9);
        var circle = Enumerable.Range(0, Draws).Select(_ => random.InsideUnitCircle()).ToList();
        var ball = Enumerable.Range(0, Draws).Select(_ => random.InsideUnitSphere()).ToList();
        var sphere = Enumerable.Range(0, Draws).Select(_ => random.OnUnitSphere()).ToList();

        Assert.All(circle, p => Assert.True(p.Length() <= 1f));
        Assert.All(ball, p => Assert.True(p.Length() <= 1f));
        // Points on the sphere are normalised in floating point, so their length is compared with
        // a small tolerance.
        Assert.All(sphere, p => Assert.Equal(1f, p.Length(), 1e-5f));

        // Uniform in area/volume: the share inside half the radius is 1/4 for a disc, 1/8 for a ball.
        Assert.InRange(circle.Count(p => p.Length() < 0.5f) / (double)Draws, 0.23, 0.27);
        // Picking the radius uniformly would put about half the points inside half the radius, far
        // outside this range.
        Assert.InRange(ball.Count(p => p.Length() < 0.5f) / (double)Draws, 0.11, 0.14);
        var meanDirection = sphere.Aggregate(Vector3.Zero, (sum, p) => sum + p) / Draws;
        // Opposite directions cancel out in an even spread, leaving a mean about 0.007 long for
        // this many draws; a favoured side would make it longer.
        Assert.True(meanDirection.Length() < 0.03f, $"mean direction {meanDirection}");
    }

    [Fact]
    public void RotationsAreUnitAndSpreadEvenly()
    {
        var random = new GameRandom(13);
        var forwards = Enumerable.Range(0, Draws)
            .Select(_ => random.Rotation())
            .Select(q =>
            {
                // This check runs inside a lazy query, so it takes effect only because ToList
                // walks through all the draws.
                Assert.Equal(1f, q.Length(), 1e-5f);
                return Vector3.Transform(Vector3.UnitZ, q);
            })
            .ToList();

        // A uniform rotation sends a fixed axis to a uniform direction: its mean is near zero.
        var mean = forwards.Aggregate(Vector3.Zero, (sum, f) => sum + f) / Draws;
        Assert.True(mean.Length() < 0.03f, $"mean forward {mean}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(50)]
    public void ShuffleIsAPermutation(int count)
    {
        var random = new GameRandom(17);
        var items = Enumerable.Range(0, count).ToList();

        random.Shuffle(items);

        // Sorting the result must give back the original numbers, which rules out lost and
        // repeated items. Counts of 0 and 1 check that a list with nothing to swap is accepted.
        Assert.Equal(Enumerable.Range(0, count), items.Order());
        // Only the long list must change its order. Lists of 0 or 1 cannot change, and a fair
        // shuffle leaves two items as they were half the time.
        if (count == 50)
        {
            Assert.NotEqual(Enumerable.Range(0, count), items);
        }
    }

    [Fact]
    public void ShuffleReachesEveryOrderOfThree()
    {
        var random = new GameRandom(19);
        var orders = new Dictionary<string, int>();

        for (var i = 0; i < 6000; i++)
        {
            // Each round starts again from a, b, c, so the counts describe single shuffles rather
            // than shuffles piled on one another.
            var items = new[] { 'a', 'b', 'c' };
            random.Shuffle(items);
            var key = new string(items);
            orders[key] = orders.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, orders.Count);
        // Three items have six orders, so 6000 rounds give about 1000 each. Chance moves a count
        // by about 29, so a margin of 150 catches only a real imbalance.
        Assert.All(orders.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void PickReturnsEveryElementAndRejectsEmptyList()
    {
        var random = new GameRandom(23);
        string[] items = ["a", "b", "c"];

        // With 300 picks from three items, missing one by chance is practically impossible, so the
        // set must hold all three.
        var picked = Enumerable.Range(0, 300).Select(_ => random.Pick(items)).ToHashSet();

        Assert.Equal(items.ToHashSet(), picked);
        // An empty list has no element to return, so Pick must throw, and Assert.Throws accepts
        // only ArgumentException itself.
        Assert.Throws<ArgumentException>(() => random.Pick(Array.Empty<string>()));
    }

    /// <summary>
    /// Advances the generator by eight draws of 0 to 99. The pinned list for seed 42 depends on
    /// both the number of draws and the range, so neither can change without it.
    /// </summary>
    private static List<int> Sequence(GameRandom random) =>
        Enumerable.Range(0, 8).Select(_ => random.Range(0, 100)).ToList();
}
