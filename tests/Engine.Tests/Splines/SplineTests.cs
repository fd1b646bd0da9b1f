/*
 * Checks splines as lines measured by distance: length, position and forward at a percent of the
 * way, and the percent nearest to a given point. Most tests use shapes whose answers can be worked
 * out by hand, a right angle of 3 + 4 units and a circle of radius 5, built directly or through
 * Make. The rest cover lines with repeated points, lines with no length, and the refusal of an
 * empty list.
 */
using System.Numerics;
using Mall.Engine.Splines;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Splines;

public sealed class SplineTests
{
    private static readonly Vector3[] RightAngle = [Vector3.Zero, new(3f, 0f, 0f), new(3f, 0f, 4f)];

    /// <summary>
    /// Each row is a shape name for Make, its length and the allowed error. The circle may be off
    /// by 0.5 percent, about 0.16. Its twelve straight chords would add up to only 31.06 against
    /// 31.42, so the curve must really bulge between the points.
    /// </summary>
    public static TheoryData<string, float, float> KnownLengths => new()
    {
        { "straight, linear", 10f, 1e-4f },
        { "straight, smooth", 10f, 1e-3f },
        { "right angle", 7f, 1e-4f },
        { "circle", 2f * MathF.PI * 5f, 0.005f * 2f * MathF.PI * 5f },
    };

    [Theory]
    [MemberData(nameof(KnownLengths))]
    public void MeasuresTheLengthOfKnownShapes(string shape, float expected, float tolerance)
    {
        Assert.Equal(expected, Make(shape).Length, tolerance);
    }

    // The right angle: 3 m along +X, then 4 m along +Z; half its length is 0.5 m past the bend.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f)]
    [InlineData(0.5f, 3f, 0.5f, 0f, 1f)]
    [InlineData(1f, 3f, 4f, 0f, 1f)]
    [InlineData(0.2f, 1.4f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, 0f, 1f, 0f)]
    [InlineData(2f, 3f, 4f, 0f, 1f)]
    public void EvaluatesByDistanceAlongTheLine(float percent, float x, float z, float forwardX, float forwardZ)
    {
        // Percent counts distance and not points: 0.2 * 7 = 1.4 along the first leg, and 0.5 is
        // past the bend instead of on it. Values below 0 or above 1 stop at the ends.
        var sample = new Spline(RightAngle, SplineType.Linear).Evaluate(percent);

        Approx.Equal(new Vector3(x, 0f, z), sample.Position);
        Approx.Equal(new Vector3(forwardX, 0f, forwardZ), sample.Forward);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void ASmoothClosedCircleStaysOnItsCircleAndRunsAlongIt(float percent)
    {
        var spline = Make("circle");

        var sample = spline.Evaluate(percent);

        // The circle is centred on the Y axis at height 1, so dropping the height leaves the
        // radius vector.
        var radial = sample.Position with { Y = 0f };
        Assert.Equal(5f, radial.Length(), 0.02f);
        Assert.Equal(1f, sample.Forward.Length(), 1e-4f);
        Assert.Equal(0f, Vector3.Dot(Vector3.Normalize(radial), sample.Forward), 0.02f);

        // Counter-clockwise seen from above: the way on is up-axis cross radius.
        Assert.True(Vector3.Dot(Vector3.Cross(Vector3.UnitY, radial), sample.Forward) < 0f);
    }

    [Fact]
    public void EqualStepsOfPercentAreEqualDistancesOnACurve()
    {
        // The gaps between these points are very uneven, about 6.3, 1.1 and 9.6, so a curve that
        // gave each segment an equal share of the percent would fail.
        var spline = new Spline([Vector3.Zero, new(2f, 0f, 6f), new(3f, 0f, 6.5f), new(10f, 0f, 0f)]);

        // Each twentieth of the way, measured along the curve in ten short chords.
        var steps = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            var step = 0f;
            // With i = 3 and j = 4 this adds the chord from 34/200 to 35/200. Short chords keep
            // the sum close to the true arc length.
            for (var j = 0; j < 10; j++) step += Vector3.Distance(spline.Evaluate(((i * 10) + j) / 200f).Position, spline.Evaluate(((i * 10) + j + 1) / 200f).Position);
            steps.Add(step);
        }

        Assert.All(steps, step => Assert.Equal(spline.Length / 20f, step, 0.01f * spline.Length / 20f));
    }

    // Points on the right angle and off it: the nearest point of the line decides.
    [Theory]
    [InlineData(3f, 2f, 5f / 7f)]
    [InlineData(5f, 2f, 5f / 7f)]
    [InlineData(1.5f, -2f, 1.5f / 7f)]
    [InlineData(-5f, 0f, 0f)]
    [InlineData(3f, 10f, 1f)]
    [InlineData(3f, 0f, 3f / 7f)]
    public void ProjectsPointsToThePercentOfTheNearestPoint(float x, float z, float expected)
    {
        // Both (3, 2) and (5, 2) are nearest to the line at (3, 0, 2), which is 3 + 2 = 5 of 7
        // along. Points beyond an end give 0 or 1.
        Assert.Equal(expected, new Spline(RightAngle, SplineType.Linear).Project(new Vector3(x, 0f, z)), 1e-4f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.37f)]
    [InlineData(0.8f)]
    public void ProjectingAnEvaluatedPointGivesItsPercentBack(float percent)
    {
        var spline = Make("circle");
        var sample = spline.Evaluate(percent);

        Assert.Equal(percent, spline.Project(sample.Position), 1e-3f);
        // Scaling by 1.3 moves the point out along its radius and raises it a little. All points
        // of the circle share one height, so the nearest one stays the same.
        Assert.Equal(percent, spline.Project(sample.Position * 1.3f), 1e-3f);
    }

    /// <summary>
    /// One, two and three equal points give a length of zero, where dividing by the length or
    /// normalizing a segment would yield NaN.
    /// </summary>
    public static TheoryData<Vector3[]> Degenerate => new()
    {
        new[] { new Vector3(1f, 2f, 3f) },
        new[] { new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f) },
        new[] { new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f) },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void ASplineThatGoesNowhereStaysOnItsPointWithoutNaN(Vector3[] points)
    {
        foreach (var type in new[] { SplineType.Linear, SplineType.CatmullRom })
            foreach (var closed in new[] { false, true })
            {
                var spline = new Spline(points, type, closed);
                Assert.Equal(0f, spline.Length);
                // NaN is among the inputs because it fails every comparison and so slips through
                // an ordinary clamp.
                foreach (var percent in new[] { 0f, 0.5f, 1f, float.NaN })
                {
                    var sample = spline.Evaluate(percent);
                    Assert.Equal(points[0], sample.Position);
                    // There is no direction to follow, yet callers still get a forward of length
                    // 1.
                    Assert.Equal(1f, sample.Forward.Length(), 1e-5f);
                }

                Assert.Equal(0f, spline.Project(new Vector3(9f, 9f, 9f)));
            }
    }

    [Theory]
    [InlineData(SplineType.Linear)]
    [InlineData(SplineType.CatmullRom)]
    public void RepeatedPointsAddNothingToTheLine(SplineType type)
    {
        var spline = new Spline([Vector3.Zero, Vector3.Zero, new(4f, 0f, 0f), new(4f, 0f, 0f), new(4f, 0f, 2f)], type);

        // Repeated points stay in the list of points, although they add no length.
        Assert.Equal(5, spline.Points.Count);
        // On the linear line of length 6 these are 0, 1.2 and 3, all on the first leg of 4, so the
        // line must run along +X. The limit of 0.5 leaves room for the smooth curve to start
        // bending.
        foreach (var percent in new[] { 0f, 0.2f, 0.5f })
        {
            var sample = spline.Evaluate(percent);
            Assert.True(sample.Forward.X > 0.5f, $"At {percent} the line runs along {sample.Forward}.");
            Assert.True(sample.Position.X >= 0f, $"At {percent} the line stands at {sample.Position}.");
        }

        // Only the straight version has a length known by hand, 4 + 2 = 6.
        if (type == SplineType.Linear) Assert.Equal(6f, spline.Length, 1e-4f);
    }

    /// <summary>
    /// A single point is enough, as the degenerate cases show; only an empty list is refused.
    /// </summary>
    [Fact]
    public void ASplineNeedsAPoint() => Assert.Throws<ArgumentException>(() => new Spline([]));

    /// <summary>
    /// Any name not listed gives the circle, so a misspelt shape does not fail by itself. The
    /// circle has twelve points, 30 degrees apart, from +X towards +Z. The first is not repeated,
    /// because closed adds the last stretch.
    /// </summary>
    private static Spline Make(string shape) => shape switch
    {
        "straight, linear" => new Spline([Vector3.Zero, new(10f, 0f, 0f)], SplineType.Linear),
        "straight, smooth" => new Spline([Vector3.Zero, new(4f, 0f, 0f), new(10f, 0f, 0f)]),
        "right angle" => new Spline(RightAngle, SplineType.Linear),
        _ => new Spline(Enumerable.Range(0, 12).Select(i => new Vector3(5f * MathF.Cos(i * MathF.Tau / 12f), 1f, 5f * MathF.Sin(i * MathF.Tau / 12f))), SplineType.CatmullRom, closed: true),
    };
}
