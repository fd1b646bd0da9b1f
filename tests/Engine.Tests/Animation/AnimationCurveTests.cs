/*
 * Checks the curve's evaluation as cubic Hermite interpolation between timed keys, and its reading
 * and writing as JSON. The cases build small curves whose values can be worked out by hand, then
 * compare what Evaluate returns. They cover the keys themselves, times outside them, degenerate
 * curves with one key or none, tangents and steps.
 */
using System.Text.Json;
using Mall.Engine.Animation;

namespace Mall.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// The keys are given out of time order, so the curve has to sort them before it can find a
    /// segment. The uneven tangents must not matter at a key itself, only between keys.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, -2f)]
    public void PassesThroughItsKeys(float time, float expected)
    {
        var curve = new AnimationCurve(
            new Keyframe(1f, 10f, 3f, -4f),
            new Keyframe(0f, 0f, 0f, 7f),
            new Keyframe(3f, -2f, 1f, 1f));

        Assert.Equal(expected, curve.Evaluate(time), Tolerance);
    }

    /// <summary>
    /// From (2, 10) to (4, 20) the slope is 5, so time 2.5 gives 10 + 0.5 * 5 = 12.5. The last case
    /// falls through zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 10f, 20f, 3f, 15f)]
    [InlineData(2f, 4f, 10f, 20f, 2.5f, 12.5f)]
    [InlineData(-1f, 1f, 5f, -5f, 0f, 0f)]
    public void LinearIsAStraightLine(float t0, float t1, float v0, float v1, float time, float expected)
    {
        var curve = AnimationCurve.Linear(t0, v0, t1, v1);

        Assert.Equal(expected, curve.Evaluate(time), Tolerance);
    }

    /// <summary>
    /// The tangents of 5 would show if the curve extrapolated past its ends. Not a number compares
    /// false with everything, and is expected to give the first key's value.
    /// </summary>
    [Theory]
    [InlineData(-100f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 3f)]
    [InlineData(50f, 3f)]
    [InlineData(float.NaN, 1f)]
    public void HoldsTheEndValuesOutsideItsKeys(float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(1f, 1f, 5f, 5f), new Keyframe(2f, 3f, 5f, 5f));

        Assert.Equal(expected, curve.Evaluate(time), Tolerance);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(7f)]
    public void OneKeyIsConstantAndNoKeysIsZero(float time)
    {
        Assert.Equal(4f, new AnimationCurve(new Keyframe(2f, 4f, 9f, 9f)).Evaluate(time));
        Assert.Equal(0f, new AnimationCurve().Evaluate(time));
        // The cast picks the list constructor; a null list counts as no keys.
        Assert.Equal(0f, new AnimationCurve((IReadOnlyList<Keyframe>?)null).Evaluate(time));
        Assert.Equal(6f, AnimationCurve.Constant(0f, 1f, 6f).Evaluate(time));
    }

    [Fact]
    public void TangentsShapeTheSegment()
    {
        var flat = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        var steep = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f, 3f, 0f));

        // Zero tangents give smoothstep: symmetric around the middle and slow at both ends.
        Assert.Equal(0.5f, flat.Evaluate(0.5f), Tolerance);
        // Smoothstep is 3s² - 2s³, so 0.1 gives 0.03 - 0.002 = 0.028.
        Assert.Equal(0.028f, flat.Evaluate(0.1f), Tolerance);
        Assert.Equal(1f - 0.028f, flat.Evaluate(0.9f), Tolerance);

        // A steep start leaves the first key faster than the straight line would.
        Assert.True(steep.Evaluate(0.1f) > 0.1f);
        // At the middle the two equal tangents weigh +0.125 and -0.125 and cancel, leaving half
        // the rise.
        Assert.Equal(0.5f, steep.Evaluate(0.5f), Tolerance);

        // Hermite basis at s = 0.25: h10 = 0.140625, h01 = 0.15625, h11 = -0.046875, both tangents 3.
        Assert.Equal((0.140625f * 3f) + 0.15625f - (0.046875f * 3f), steep.Evaluate(0.25f), Tolerance);
    }

    [Fact]
    public void KeysAtTheSameTimeMakeAStep()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f), new Keyframe(1f, 5f), new Keyframe(2f, 5f));

        // Just before time 1 the first of the two keys there still rules; from time 1 on the later
        // one does, so their given order must survive sorting.
        Assert.Equal(0f, curve.Evaluate(0.99f), Tolerance);
        Assert.Equal(5f, curve.Evaluate(1f), Tolerance);
        Assert.Equal(5f, curve.Evaluate(1.5f), Tolerance);
    }

    [Fact]
    public void ReadsTheSettingsFormatAndRoundTrips()
    {
        // The later key comes first, so reading must sort as the constructor does.
        const string json = """{"keys":[{"time":1,"value":2,"inTangent":0.5,"outTangent":-1},{"time":0,"value":0,"inTangent":0,"outTangent":1}]}""";

        var curve = JsonSerializer.Deserialize<AnimationCurve>(json)!;
        var copy = JsonSerializer.Deserialize<AnimationCurve>(JsonSerializer.Serialize(curve))!;

        Assert.Equal([new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 2f, 0.5f, -1f)], curve.Keys);
        Assert.Equal(curve.Keys, copy.Keys);
        // Compared without tolerance: equal keys must give the very same result.
        Assert.Equal(curve.Evaluate(0.3f), copy.Evaluate(0.3f));
        Assert.Empty(JsonSerializer.Deserialize<AnimationCurve>("{}")!.Keys);
    }
}
