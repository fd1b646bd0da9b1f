/*
 * Checks the runner's reuse of ended routines from two sides: an old handle must not reach a newer
 * routine, and starting routines over and over must not allocate. The second test needs steps that
 * allocate nothing themselves, which is why OneFrame is one object reset for each start.
 */
using Mall.Engine.Routines;
using static Mall.Engine.Tests.Routines.RoutineFixtures;

namespace Mall.Engine.Tests.Routines;

/// <summary>The runner reuses ended routines; a handle must only ever reach the routine it was given for.</summary>
public sealed class RoutineReuseTests
{
    [Fact]
    public void AHandleOfAnEndedRoutineNeitherRunsNorStopsTheRoutineThatReusedIt()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var component = Host(scene);
        var old = component.StartRoutine(Ticks(log, "old", 1));
        host.RunFrames(2);
        var current = component.StartRoutine(Ticks(log, "current", int.MaxValue));

        // The old routine ended in frame 1, so the current one may have taken its place in the
        // runner. Stopping the old handle must leave it running, which the three ticks that follow
        // prove.
        old.Stop();
        host.RunFrames(3);

        Assert.False(old.IsRunning);
        Assert.True(current.IsRunning);
        Assert.Equal(["old", "current", "current", "current"], log);
    }

    [Fact]
    public void StartingAndEndingRoutinesFrameAfterFrameAllocatesNothing()
    {
        using var host = TestHost.Create(out var scene);
        var component = Host(scene);
        var steps = new OneFrame();
        var routine = default(Routine);

        FrameAllocations.AssertNone(host.World, warmUp: 10, measured: 100, () =>
        {
            // The first pass stops a default handle, later ones the handle of a routine that has
            // already ended.
            routine.Stop();
            // Resetting the shared steps is possible because the frame at the end of the previous
            // pass ran them to their end.
            routine = component.StartRoutine(steps.Again());
            host.RunFrames(1);
        });
    }

    // Steps that wait one frame, reusable so that only the runner's own allocations count.
    private sealed class OneFrame : IEnumerator<object?>
    {
        private bool waited;

        public object? Current => null;

        public IEnumerator<object?> Again()
        {
            waited = false;
            return this;
        }

        /// <summary>
        /// The first call sets the flag and returns true, which gives one wait; the second returns
        /// false and ends the routine.
        /// </summary>
        public bool MoveNext() => !waited && (waited = true);

        public void Reset() => waited = false;

        public void Dispose()
        {
        }
    }
}
