/*
 * Pins down the frame or fixed step in which each kind of wait lets a routine go on. The tests
 * start steps that note the clock's counters when they resume, drive the host by whole frames or
 * by frames of a chosen length, and compare the notes with exact numbers. The first step runs
 * inside StartRoutine, so a wait begins at the moment of the start, be that before the first frame
 * or in the middle of a callback.
 */
using Mall.Engine.Routines;
using Mall.Engine.Tests.Support;
using static Mall.Engine.Tests.Routines.RoutineFixtures;

namespace Mall.Engine.Tests.Routines;

public sealed class RoutineWaitTests
{
    [Fact]
    public void TheFirstStepRunsBeforeStartRoutineReturnsAndNullWaitsOneFrame()
    {
        using var host = TestHost.Create(out var scene);
        var frames = new List<long>();
        var clock = host.World.Time;
        var routine = Host(scene).StartRoutine(Steps());

        // No frame has run yet, so this entry can only come from StartRoutine itself.
        Assert.Equal([0L], frames);
        host.RunFrames(4);
        // The steps end in frame 3, so the fourth frame adds nothing.
        Assert.Equal([0L, 1L, 2L, 3L], frames);
        Assert.False(routine.IsRunning);

        IEnumerator<object?> Steps()
        {
            for (var i = 0; i < 3; i++)
            {
                frames.Add(clock.FrameCount);
                yield return null;
            }

            frames.Add(clock.FrameCount);
        }
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(2f, 30)]
    [InlineData(0f, -1)]
    public void WaitSecondsCountsScaledTime(float timeScale, int expectedFrame)
    {
        using var host = TestHost.Create(out var scene);
        host.World.Time.TimeScale = timeScale;
        long resumedAt = -1;
        Host(scene).StartRoutine(Steps());

        // At 60 frames a second, half speed doubles the 60 frames to 120 and double speed halves
        // them to 30. With a scale of 0 the wait never ends, and resumedAt keeps its -1.
        host.RunFrames(300);

        Assert.Equal(expectedFrame, resumedAt);

        IEnumerator<object?> Steps()
        {
            yield return Wait.Seconds(1f);
            resumedAt = host.World.Time.FrameCount;
        }
    }

    [Fact]
    public void AZeroWaitStartedDuringUpdateResumesNextFrameLikeAZeroDelay()
    {
        using var host = TestHost.Create(out var scene);
        var resumes = new List<long>();
        var started = false;
        scene.AddRecorder([], "a").When("Update", () =>
        {
            if (started) return;
            started = true;
            scene.Create("host").AddComponent<Empty>().StartRoutine(Steps());
        });

        host.RunFrames(3);

        // Update starts the steps in frame 1. A wait of zero must not end within that frame, so
        // the two waits end in frames 2 and 3.
        Assert.Equal([2L, 3L], resumes);

        IEnumerator<object?> Steps()
        {
            yield return Wait.Seconds(0);
            resumes.Add(host.World.Time.FrameCount);
            yield return Wait.Seconds(0);
            resumes.Add(host.World.Time.FrameCount);
        }
    }

    [Fact]
    public void ALoopOnAConditionThatStaysTrueResumesAtMostOncePerFrame()
    {
        using var host = TestHost.Create(out var scene);
        var passes = 0;
        Host(scene).StartRoutine(Steps());

        host.RunFrames(3);

        // One pass runs in StartRoutine and at most one in each of the three frames, which makes
        // 4.
        Assert.InRange(passes, 1, 4);

        IEnumerator<object?> Steps()
        {
            // The limit lets a runner that resumes again and again within one frame fail the range
            // check instead of hanging the test.
            while (passes < 1000)
            {
                passes++;
                yield return Wait.Until(() => true);
            }
        }
    }

    [Fact]
    public void WaitFixedStepResumesInsideTheNextFixedStep()
    {
        using var host = TestHost.Create(out var scene);
        var clock = host.World.Time;
        var resumes = new List<(bool InFixedStep, long Step)>();
        Host(scene).StartRoutine(Steps());

        // This frame is too short to bring on a fixed step, so the wait must go on.
        host.World.Frame(0.01f);
        Assert.Empty(resumes);
        // The longer frame holds several fixed steps, and each wait uses up one: the routine
        // resumes in step 1 and again in step 2, not twice in the same step.
        host.World.Frame(0.05f);
        Assert.Equal([(true, 1L), (true, 2L)], resumes);

        // After the null the routine is back on frame time: it resumes in the next frame, outside
        // a fixed step, when three steps have been counted.
        host.World.Frame(0.01f);
        Assert.Equal([(true, 1L), (true, 2L), (false, 3L)], resumes);

        IEnumerator<object?> Steps()
        {
            yield return Wait.FixedStep;
            resumes.Add((clock.InFixedStep, clock.FixedStepCount));
            yield return Wait.FixedStep;
            resumes.Add((clock.InFixedStep, clock.FixedStepCount));
            yield return null;
            resumes.Add((clock.InFixedStep, clock.FixedStepCount));
        }
    }

    [Fact]
    public void AFixedStepWaitAskedForInFixedUpdateSkipsTheRestOfThatStep()
    {
        using var host = TestHost.Create(out var scene);
        var clock = host.World.Time;
        var resumedIn = -1L;
        var started = false;
        var recorder = scene.AddRecorder([], "a");
        recorder.When("FixedUpdate", () =>
        {
            if (started) return;
            started = true;
            recorder.StartRoutine(Steps());
        });

        // The wait is asked for inside step 1, so that step must not satisfy it even though it is
        // still going on; step 2 does.
        host.World.Frame(0.02f);
        Assert.Equal(-1L, resumedIn);
        host.World.Frame(0.02f);

        Assert.Equal(2L, resumedIn);

        IEnumerator<object?> Steps()
        {
            yield return Wait.FixedStep;
            resumedIn = clock.FixedStepCount;
        }
    }

    [Fact]
    public void WaitUntilResumesInTheFirstFrameTheConditionHolds()
    {
        using var host = TestHost.Create(out var scene);
        var open = false;
        long resumedAt = -1;
        Host(scene).StartRoutine(Steps());

        host.RunFrames(5);
        open = true;
        // The condition turns true between frames 5 and 6, so frame 6 is the first that can see
        // it.
        host.RunFrames(5);

        Assert.Equal(6, resumedAt);

        IEnumerator<object?> Steps()
        {
            yield return Wait.Until(() => open);
            resumedAt = host.World.Time.FrameCount;
        }
    }
}
