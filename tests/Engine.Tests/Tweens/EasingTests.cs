/*
 * Checks the easing curves by properties shared across families, with known midpoint values to
 * catch a curve that is well formed but wrong. The data sets sort the eases by the rule they must
 * obey, and each theory samples Easing.Evaluate over 0 to 1. An ease added to the enum joins the
 * endpoint test by itself, but the other sets and the midpoint values must be extended by hand.
 */
using Mall.Engine.Tweens;

namespace Mall.Engine.Tests.Tweens;

public sealed class EasingTests
{
    private const float Tolerance = 1e-4f;

    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    /// <summary>
    /// Each pair is the same curve run from opposite ends, which OutIsInMirrored relies on.
    /// </summary>
    public static TheoryData<Ease, Ease> InOutPairs => new()
    {
        { Ease.InSine, Ease.OutSine },
        { Ease.InQuad, Ease.OutQuad },
        { Ease.InCubic, Ease.OutCubic },
        { Ease.InQuart, Ease.OutQuart },
        { Ease.InQuint, Ease.OutQuint },
        { Ease.InExpo, Ease.OutExpo },
        { Ease.InCirc, Ease.OutCirc },
        { Ease.InBack, Ease.OutBack },
        { Ease.InElastic, Ease.OutElastic },
        { Ease.InBounce, Ease.OutBounce },
    };

    public static TheoryData<Ease> Symmetric =>
    [
        Ease.Linear, Ease.InOutSine, Ease.InOutQuad, Ease.InOutCubic, Ease.InOutQuart, Ease.InOutQuint,
        Ease.InOutExpo, Ease.InOutCirc, Ease.InOutBack, Ease.InOutElastic, Ease.InOutBounce,
    ];

    /// <summary>
    /// Back and Elastic are left out because they leave the 0 to 1 range, and Bounce because it
    /// falls back between its bounces.
    /// </summary>
    public static TheoryData<Ease> NoOvershoot =>
    [
        Ease.Linear, Ease.InSine, Ease.OutSine, Ease.InOutSine, Ease.InQuad, Ease.OutQuad, Ease.InOutQuad,
        Ease.InCubic, Ease.OutCubic, Ease.InOutCubic, Ease.InQuart, Ease.OutQuart, Ease.InOutQuart,
        Ease.InQuint, Ease.OutQuint, Ease.InOutQuint, Ease.InExpo, Ease.OutExpo, Ease.InOutExpo,
        Ease.InCirc, Ease.OutCirc, Ease.InOutCirc,
    ];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void StartsAtZeroEndsAtOneAndIsContinuousThere(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Input outside 0 to 1 is clamped to the nearer end, even for the eases that overshoot in
        // between.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));

        // No jump just inside the ends (a wrong constant in a formula shows up here).
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 0.01f);
        // The tolerance leaves room for curves that are steep at an end: InCirc is about 0.0014
        // short of 1 here.
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 0.01f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void MatchesTheStandardCurvesAtTheMiddle(Ease ease, float expected)
    {
        // For example, InExpo is 2^-5 = 0.03125 at the middle, and InBack is 2.70158 × 0.125 -
        // 1.70158 × 0.25 = -0.0876975.
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), Tolerance);
    }

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void OutIsInMirrored(Ease inEase, Ease outEase)
    {
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            // With the quadratic pair at t = 0.25, InQuad(0.75) is 0.5625, so OutQuad(0.25) must
            // be 0.4375.
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), Tolerance);
        }
    }

    [Theory]
    [MemberData(nameof(Symmetric))]
    public void InOutIsSymmetricAboutTheMiddle(Ease ease)
    {
        // Symmetry means f(t) = 1 - f(1 - t), which leaves 0.5 as the only possible value at the
        // middle.
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), Tolerance);
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(ease, t), Tolerance);
        }
    }

    [Theory]
    [MemberData(nameof(NoOvershoot))]
    public void PlainEasesRiseSteadilyWithinBounds(Ease ease)
    {
        var previous = 0f;
        for (var t = 0.01f; t <= 1f; t += 0.01f)
        {
            var value = Easing.Evaluate(ease, t);
            // Each value may fall below the last by no more than float rounding, so the check is
            // for a curve that never turns back.
            Assert.InRange(value, previous - 1e-6f, 1f);
            previous = value;
        }
    }

    [Fact]
    public void BackOvershootsByTheGivenAmount()
    {
        var peak = Samples(t => Easing.Evaluate(Ease.OutBack, t)).Max();
        var biggerPeak = Samples(t => Easing.Evaluate(Ease.OutBack, t, 3f)).Max();

        // The classic 1.70158 is chosen to overshoot by 10%.
        Assert.Equal(1.1f, peak, 0.001f);
        // Evaluate's optional third argument sets the overshoot, so 3 must peak higher than the
        // default.
        Assert.True(biggerPeak > peak);
        Assert.True(Samples(t => Easing.Evaluate(Ease.InOutBack, t)).Max() > 1f);

        // No overshoot turns Back into a plain cubic.
        Assert.All(Samples(t => Easing.Evaluate(Ease.InBack, t, 0f) - Easing.Evaluate(Ease.InCubic, t)), d => Assert.Equal(0f, d, Tolerance));
    }

    /// <summary>
    /// Takes 1,001 points. Dividing the index, rather than adding up steps, keeps 0 and 1 exact and
    /// stops rounding errors from building up.
    /// </summary>
    private static IEnumerable<float> Samples(Func<float, float> ease) =>
        Enumerable.Range(0, 1001).Select(i => ease(i / 1000f));
}
