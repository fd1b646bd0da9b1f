/*
 * Pins down in which frame, and where in that frame, each kind of wait resumes. A local async
 * method awaits one wait and records the frame count, the fixed step or a log entry when it
 * continues. Where order matters, AroundScheduledWork puts "tick" and "animation" in the same log,
 * so a resumption in the scheduled work must fall between them.
 */
using Mall.Engine.Tasks;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Tasks;

public sealed class FrameWaitTests
{
    /// <summary>
    /// At 60 frames a second, 1,000 ms is 60 frames. Half speed doubles that to 120, and at scale 0
    /// the delay never ends, so doneAt keeps its -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(0f, -1)]
    public void DelayCountsScaledTime(float timeScale, int expectedFrame)
    {
        using var host = TestHost.Create(out _);
        host.World.Time.TimeScale = timeScale;
        long doneAt = -1;
        using (host.World.Enter()) Wait().Forget(host.World.Log);

        host.RunFrames(300);

        Assert.Equal(expectedFrame, doneAt);

        async Task Wait()
        {
            await Frames.Delay(1000);
            doneAt = host.World.Time.FrameCount;
        }
    }

    [Fact]
    public void AZeroDelayStillWaitsForTheNextFrame()
    {
        using var host = TestHost.Create(out var scene);
        long doneAt = -1;
        var once = false;
        scene.AddRecorder([], "a").When("Update", () =>
        {
            // Update runs in every frame, so without this guard each one would start another wait
            // and a later one would overwrite doneAt.
            if (once) return;
            once = true;
            Wait().Forget(host.World.Log);
        });

        host.RunFrames(3);

        // The wait starts in frame 1's Update. Had a zero delay completed at once, this would be
        // 1.
        Assert.Equal(2, doneAt);

        async Task Wait()
        {
            await Frames.Delay(0);
            doneAt = host.World.Time.FrameCount;
        }
    }

    [Fact]
    public void NextFrameResumesInTheFollowingFramesScheduledWork()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene, ScheduleProbes.AroundScheduledWork(log));
        var once = false;
        scene.AddRecorder([], "a").When("Update", () =>
        {
            if (once) return;
            once = true;
            Wait().Forget(host.World.Log);
        });

        host.RunFrames(2);

        // The first "tick" and "animation" are frame 1, where the wait begins. The resumption then
        // falls between the two marks of frame 2.
        Assert.Equal(["tick", "animation", "tick", "resumed in frame 2", "animation"], log);

        async Task Wait()
        {
            await Frames.NextFrame();
            log.Add($"resumed in frame {host.World.Time.FrameCount}");
        }
    }

    [Fact]
    public void NextFixedStepResumesInsideAFixedStep()
    {
        using var host = TestHost.Create(out _);
        var resumed = (InFixedStep: false, Step: -1L);
        using (host.World.Enter()) Wait().Forget(host.World.Log);

        host.World.Frame(0.01f);
        // One frame of 0.01 s is too short for a fixed step. The second brings the total to 0.02
        // s, which runs step 1 and resumes the wait inside it.
        Assert.Equal(-1L, resumed.Step);
        host.World.Frame(0.01f);

        Assert.Equal((true, 1L), resumed);

        async Task Wait()
        {
            await Frames.NextFixedStep();
            resumed = (host.World.Time.InFixedStep, host.World.Time.FixedStepCount);
        }
    }

    [Fact]
    public void WaitUntilResumesInTheFirstFrameTheConditionHolds()
    {
        using var host = TestHost.Create(out _);
        var open = false;
        long doneAt = -1;
        using (host.World.Enter()) Wait().Forget(host.World.Log);

        host.RunFrames(4);
        open = true;
        host.RunFrames(4);

        // The condition turns true between frames 4 and 5, so frame 5 is the first that can see
        // it.
        Assert.Equal(5, doneAt);

        async Task Wait()
        {
            await Frames.WaitUntil(() => open);
            doneAt = host.World.Time.FrameCount;
        }
    }

    [Theory]
    [InlineData("WaitUntil")]
    [InlineData("Yield")]
    public void ALoopOfWaitsThatAreAlreadySatisfiedDoesNotSpinInsideOneFrame(string wait)
    {
        using var host = TestHost.Create(out _);
        var passes = 0;
        using (host.World.Enter()) Loop().Forget(host.World.Log);

        host.RunFrames(3);

        // The exact number of passes per frame is left open; what matters is that three frames
        // give a handful of them.
        Assert.InRange(passes, 1, 10);

        async Task Loop()
        {
            // The cap lets a loop that spins end and fail the range check instead of hanging the
            // test run.
            while (passes < 100_000)
            {
                passes++;
                if (wait == "Yield") await Task.Yield();
                else await Frames.WaitUntil(() => true);
            }
        }
    }

    [Fact]
    public void ContinuationsRunInlineOnTheLoopThread()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out _, ScheduleProbes.AroundScheduledWork(log));
        var loopThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        using (host.World.Enter()) Chain().Forget(host.World.Log);

        host.RunFrames(3);

        Assert.Equal([loopThread, loopThread, loopThread], threads);
        // One step per frame, each between the marks: a continuation that was queued for later
        // instead of run inline would land after "animation" or in another frame.
        Assert.Equal(["tick", "step 1", "animation", "tick", "step 2", "animation", "tick", "step 3", "animation"], log);

        async Task Chain()
        {
            for (var i = 1; i <= 3; i++)
            {
                await Frames.NextFrame();
                threads.Add(Environment.CurrentManagedThreadId);
                log.Add($"step {i}");
            }
        }
    }
}
