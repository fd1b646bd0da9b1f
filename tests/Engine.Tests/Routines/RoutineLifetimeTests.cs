/*
 * Checks when a routine ends other than by running out of steps: its host goes away, a step
 * throws, or it stops itself. The tests start steps on a component, change the host or let the
 * steps fail, then run more frames and look at the handle, the log and, in some, the runner's
 * count or the logger. Many use Ticks with a count of int.MaxValue, so that an end seen in the
 * test comes from the runner and not from the steps.
 */
using Mall.Engine.Routines;
using Mall.Engine.Tests.Support;
using Microsoft.Extensions.Logging;
using static Mall.Engine.Tests.Routines.RoutineFixtures;

namespace Mall.Engine.Tests.Routines;

public sealed class RoutineLifetimeTests
{
    /// <summary>
    /// The flag says whether the change stops the routine. The last row makes sure that disabling
    /// the component first does not shield its routine from the later deactivation.
    /// </summary>
    public static TheoryData<string, bool> HostChanges => new()
    {
        { "deactivate object", true },
        { "deactivate parent", true },
        { "destroy object", true },
        { "destroy component", true },
        { "disable component", false },
        { "disable component, then deactivate object", true },
    };

    [Theory]
    [MemberData(nameof(HostChanges))]
    public void ARoutineStopsWithItsHostObjectButNotWhenOnlyTheComponentIsDisabled(string change, bool stops)
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var parent = scene.Create("parent");
        var component = scene.Create("host", parent).AddComponent<Empty>();
        var routine = component.StartRoutine(Ticks(log, "tick", int.MaxValue));
        host.RunFrames(1);

        Action apply = change switch
        {
            "deactivate object" => () => component.SceneObject.SetActive(false),
            "deactivate parent" => () => parent.SetActive(false),
            "destroy object" => () => component.SceneObject.Destroy(),
            "destroy component" => () => component.Destroy(),
            "disable component" => () => component.Enabled = false,
            _ => DisableThenDeactivate,
        };
        apply();
        // This frame lets the change take effect, and anything logged up to its end is dropped, so
        // the next three frames give exactly 3 ticks or none.
        host.RunFrames(1);
        log.Clear();
        host.RunFrames(3);

        Assert.Equal(!stops, routine.IsRunning);
        Assert.Equal(stops ? 0 : 3, log.Count);

        void DisableThenDeactivate()
        {
            component.Enabled = false;
            component.SceneObject.SetActive(false);
        }
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("destroyed")]
    public void StartingARoutineOnAHostThatCannotRunItFailsAndSaysWhy(string state)
    {
        using var host = TestHost.Create(out var scene);
        var component = Host(scene);
        if (state == "inactive") component.SceneObject.SetActive(false);
        else
        {
            // Destruction gets a frame to complete before the start is tried, while an inactive
            // host has to be refused at once.
            component.Destroy();
            host.RunFrames(1);
        }

        // Ticks is an iterator, so calling it runs none of its body and the exception must come
        // from StartRoutine. The message has to contain the word passed in as state.
        var e = Assert.Throws<InvalidOperationException>(() => component.StartRoutine(Ticks([], "x", 1)));

        Assert.Contains(state, e.Message);
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void ARoutineStartedWhileItsHostIsBeingDestroyedDoesNotOutliveIt()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var recorder = scene.AddRecorder([], "farewell");
        // Both callbacks run while the host is going away, when a new routine could slip in behind
        // the clean-up. Ticks from the frame of the destruction are tolerated and cleared below;
        // later ones are not.
        recorder.When("OnDisable", () => recorder.StartRoutine(Ticks(log, "fade", int.MaxValue)));
        recorder.When("OnDestroy", () => recorder.StartRoutine(Ticks(log, "goodbye", int.MaxValue)));

        recorder.SceneObject.Destroy();
        host.RunFrames(1);
        log.Clear();
        host.RunFrames(3);

        Assert.Empty(log);
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void AThrowingRoutineIsLoggedAndStopped()
    {
        using var host = TestHost.Create(out var scene, out var logger);
        var routine = Host(scene).StartRoutine(Failing());

        // The first frame resumes the steps and makes them throw; the second would log another
        // error if the routine were still being run.
        host.RunFrames(2);

        Assert.False(routine.IsRunning);
        var error = Assert.Single(logger.AtLeast(LogLevel.Error));
        Assert.Equal("broken", error.Exception?.Message);

        static IEnumerator<object?> Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ARoutineThatStopsItselfInItsOwnStepEndsQuietly(int nestedDepth)
    {
        using var host = TestHost.Create(out var scene, out var logger);
        // Outer captures this variable, and its first step runs before StartRoutine has returned
        // the handle. The yield at its start puts the Stop into a later frame, when the real
        // handle has been assigned.
        var routine = default(Routine);
        routine = Host(scene).StartRoutine(Outer());

        host.RunFrames(3);

        Assert.False(routine.IsRunning);
        Assert.Empty(logger.AtLeast(LogLevel.Warning));

        IEnumerator<object?> Outer()
        {
            yield return null;
            // With depth 1 the stop comes from the nested steps while Outer is waiting for them;
            // with depth 0 it comes from Outer's own running step.
            if (nestedDepth > 0) yield return StopsItself();
            else routine.Stop();
        }

        IEnumerator<object?> StopsItself()
        {
            routine.Stop();
            yield break;
        }
    }
}
