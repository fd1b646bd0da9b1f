/*
 * Checks how frame time is turned into fixed steps of 0.02 and which delta time each phase sees.
 * The tests feed chosen frame times to World.Frame and compare step counts, recorded deltas and
 * clock totals with values worked out by hand. Time left over from one frame counts towards the
 * next, so the results depend on the whole sequence of frames.
 */
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Core;

public sealed class FixedStepTests
{
    /// <summary>
    /// Each row holds the frame times, the time scale and the steps expected per frame, so both
    /// arrays need the same length. A 0.05 frame runs two steps and leaves 0.01, and the next has
    /// 0.06 and runs three. In the 0.305 row five steps run and whole steps beyond them are
    /// dropped, but the remainder of 0.005 stays: 0.005 + 0.004 + 0.004 + 0.01 is 0.023, enough for
    /// the final step.
    /// </summary>
    public static TheoryData<float[], float, int[]> StepCases => new()
    {
        // Frames shorter than a step run one every other frame.
        { [0.01f, 0.01f, 0.01f, 0.01f, 0.01f, 0.01f], 1f, [0, 1, 0, 1, 0, 1] },
        { [0.02f, 0.02f, 0.02f], 1f, [1, 1, 1] },

        // The remainder of a long frame carries into the next one.
        { [0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f], 1f, [2, 3, 2, 3, 2, 3] },

        // A stall runs at most five steps and drops the rest, so the game does not replay it.
        { [1f, 0.02f, 0.02f], 1f, [5, 1, 1] },
        { [0.305f, 0.004f, 0.004f, 0.01f], 1f, [5, 0, 0, 1] },

        // Steps are counted in scaled time.
        { [0.02f, 0.02f, 0.02f, 0.02f], 0.5f, [0, 1, 0, 1] },
        { [0.02f, 0.02f, 0.02f], 2f, [2, 2, 2] },
        { [0.02f, 0.02f, 1f], 0f, [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(StepCases))]
    public void FixedStepsPerFrameFollowScaledTime(float[] frameTimes, float timeScale, int[] expectedSteps)
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        scene.AddRecorder(log, "a");
        host.World.Time.TimeScale = timeScale;

        var steps = new List<int>();
        foreach (var dt in frameTimes)
        {
            log.Clear();
            // FixedStepCount runs on over the whole life of the world, so the frame's share is the
            // difference.
            var before = host.World.Time.FixedStepCount;
            host.World.Frame(dt);
            var counted = log.Count(e => e == "a.FixedUpdate");
            Assert.Equal(counted, host.World.Time.FixedStepCount - before);
            steps.Add(counted);
        }

        Assert.Equal(expectedSteps, steps);
    }

    [Theory]
    [InlineData(1f / 60f, 600, 500)]
    [InlineData(1f / 30f, 300, 500)]
    [InlineData(0.05f, 200, 500)]
    [InlineData(0.01f, 1000, 500)]
    [InlineData(0.016f, 625, 500)]
    public void LongRunsLoseNoSteps(float frameTime, int frames, int expectedSteps)
    {
        using var host = TestHost.Create(out _);

        for (var i = 0; i < frames; i++) host.World.Frame(frameTime);

        // Each row adds up to ten seconds, such as 625 frames of 0.016, and ten seconds hold 500
        // steps. Rounding errors in the float frame times must not add up to a lost step.
        Assert.Equal(expectedSteps, host.World.Time.FixedStepCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void DeltaTimeIsScaledInUpdateAndTheFixedStepInFixedUpdate(float timeScale)
    {
        using var host = TestHost.Create(out var scene);
        var clock = host.World.Time;
        var updates = new List<(float Delta, float Unscaled)>();
        var fixedDeltas = new List<float>();
        // DeltaTime is read inside the callbacks because its value depends on the phase that is
        // running.
        scene.AddRecorder([], "a")
            .When("Update", () => updates.Add((clock.DeltaTime, clock.UnscaledDeltaTime)))
            .When("FixedUpdate", () => fixedDeltas.Add(clock.DeltaTime));
        clock.TimeScale = timeScale;

        for (var i = 0; i < 10; i++) host.World.Frame(0.05f);

        Assert.All(updates, u => Assert.Equal((0.05f * timeScale, 0.05f), u));
        Assert.Equal(10, updates.Count);
        Assert.All(fixedDeltas, d => Assert.Equal(clock.FixedDeltaTime, d));
        // At scale 0.5 this is 0.25 / 0.02 = 12.5, so 12 steps; at scale 1 it is 25, and at 0
        // none. The small addition keeps a quotient just below a whole number from being cut down
        // by the cast.
        Assert.Equal((int)(10 * 0.05 * timeScale / 0.02 + 1e-3), fixedDeltas.Count);
        Assert.Equal(10 * 0.05 * timeScale, clock.Time, 5);
        Assert.Equal(0.5, clock.UnscaledTime, 5);
    }

    [Fact]
    public void DeltaTimeOutsideTheFixedStepIsTheFrameTimeAgain()
    {
        using var host = TestHost.Create(out var scene);
        var lateDeltas = new List<float>();
        scene.AddRecorder([], "a").When("LateUpdate", () => lateDeltas.Add(host.World.Time.DeltaTime));

        host.World.Frame(0.05f);

        // The 0.05 frame runs two fixed steps before LateUpdate, so a delta left over from them
        // would show up here as 0.02.
        Assert.Equal([0.05f], lateDeltas);
        Assert.False(host.World.Time.InFixedStep);
    }
}
