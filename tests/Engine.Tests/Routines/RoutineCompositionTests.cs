/*
 * Checks how a routine waits for another one and how it ends through its handle. The tests write
 * their steps as iterators that log to a list, start them on a component and run whole frames, so
 * the log shows the order of the steps and, in the first test, the frame of each.
 */
using static Mall.Engine.Tests.Routines.RoutineFixtures;

namespace Mall.Engine.Tests.Routines;

public sealed class RoutineCompositionTests
{
    [Fact]
    public void ANestedRoutineRunsToItsEndBeforeTheOuterOneGoesOn()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var clock = host.World.Time;
        // The first step runs inside StartRoutine and goes straight on into Inner, hence two
        // entries for frame 0.
        Host(scene).StartRoutine(Outer());

        host.RunFrames(5);

        // Inner ends in frame 2 and Outer goes on in that same frame; the return from a nested
        // routine costs no extra frame.
        Assert.Equal(["outer 0", "inner 0", "inner 1", "inner 2", "outer 2", "outer 3"], log);

        IEnumerator<object?> Outer()
        {
            log.Add($"outer {clock.FrameCount}");
            yield return Inner();
            log.Add($"outer {clock.FrameCount}");
            yield return null;
            log.Add($"outer {clock.FrameCount}");
        }

        IEnumerator<object?> Inner()
        {
            log.Add($"inner {clock.FrameCount}");
            yield return null;
            log.Add($"inner {clock.FrameCount}");
            yield return null;
            log.Add($"inner {clock.FrameCount}");
        }
    }

    [Fact]
    public void YieldingARunningRoutineWaitsForItToEnd()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var component = Host(scene);
        var slow = component.StartRoutine(Ticks(log, "slow", 3));
        component.StartRoutine(Waiter());

        host.RunFrames(6);

        Assert.Equal(["slow", "slow", "slow", "waited"], log);

        IEnumerator<object?> Waiter()
        {
            // The yielded handle belongs to a routine that is already running, so this waits for
            // it without running its steps again: three ticks are logged, not six.
            yield return slow;
            log.Add("waited");
        }
    }

    [Fact]
    public void StoppingByHandleEndsTheRoutineAndRunsItsFinallyBlocks()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var routine = Host(scene).StartRoutine(Guarded());
        host.RunFrames(2);

        // The loop has no end of its own, so the finally block can run only because stopping
        // disposes the suspended iterator. The three ticks are one from StartRoutine and one from
        // each of the two frames.
        routine.Stop();
        host.RunFrames(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(["tick", "tick", "tick", "cleaned up"], log);
        Assert.Equal(0, host.World.Routines.Count);

        IEnumerator<object?> Guarded()
        {
            try
            {
                while (true)
                {
                    log.Add("tick");
                    yield return null;
                }
            }
            finally
            {
                log.Add("cleaned up");
            }
        }
    }
}
