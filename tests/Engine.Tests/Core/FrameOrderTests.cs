using Mall.Engine.Routines;
using Mall.Engine.Tasks;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void OneFrameRunsItsPhasesInOrder()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var world = host.World;
        foreach (var phase in Enum.GetValues<FramePhase>()) world.AddSystem(phase, new RecordingSystem(log, phase.ToString()));
        var doomed = scene.AddRecorder(log, "doomed");
        var a = scene.AddRecorder(log, "a");
        world.Frame(0.02f);

        using (world.Enter())
        {
            a.StartRoutine(Resume(log, null, "routine"));
            a.StartRoutine(Resume(log, Wait.FixedStep, "routine.fixed"));
            AfterAsync(Frames.NextFrame().AsTask(), log, "task").Forget();
            AfterAsync(Frames.NextFixedStep(), log, "task.fixed").Forget();
        }

        a.When("Update", () => doomed.SceneObject.Destroy());
        log.Clear();
        world.Frame(0.02f);

        Assert.Equal(
            [
                "doomed.FixedUpdate", "a.FixedUpdate", "routine.fixed", "task.fixed", "FixedStep",
                "doomed.Update", "a.Update", "Tick",
                "routine", "task", "Animation",
                "a.LateUpdate", "LateTick",
                "doomed.OnDisable", "doomed.OnDestroy", "EndOfFrame",
            ],
            log);
    }

    [Fact]
    public void SystemsOfOnePhaseRunByOrderThenByRegistration()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out _);
        host.World.AddSystem(FramePhase.Tick, new RecordingSystem(log, "late"), order: 10);
        host.World.AddSystem(FramePhase.Tick, new RecordingSystem(log, "first"));
        host.World.AddSystem(FramePhase.Tick, new RecordingSystem(log, "early"), order: -10);
        host.World.AddSystem(FramePhase.Tick, new RecordingSystem(log, "second"));

        host.RunFrames(1);

        Assert.Equal(["early", "first", "second", "late"], log);
    }

    [Fact]
    public void FixedStepSystemsRunOncePerStep()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out _);
        host.World.AddSystem(FramePhase.FixedStep, new RecordingSystem(log, "physics"));

        host.World.Frame(0.05f);
        host.World.Frame(0.05f);

        Assert.Equal(5, log.Count);
    }

    private static IEnumerator<object?> Resume(List<string> log, object? wait, string label)
    {
        yield return wait;
        log.Add(label);
    }

    private static async Task AfterAsync(Task wait, List<string> log, string label)
    {
        await wait;
        log.Add(label);
    }
}
