/*
 * Checks the order of work within a frame, first as the default schedule declares it and then as a
 * running world carries it out. A traced schedule writes each slot's name to the log that
 * recorders, routines, tasks and the renderer also write to, so each piece of work appears behind
 * the slot that ran it. A new slot or a changed order has to be reflected in both expected lists.
 */
using Mall.Engine.Rendering;
using Mall.Engine.Routines;
using Mall.Engine.Tasks;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void TheScheduleDeclaresEveryPhaseInOrderAndTheSlotOfEverySystem()
    {
        var declared = FrameSchedule.Default.Stages.Select(s => $"{s.Phase}: {string.Join(", ", s.Slots.Select(slot => slot.Name))}");

        Assert.Equal(
            [
                "Input: input, joining components",
                "FixedStep: fixed update, fixed-step routines, fixed-step waits, physics",
                "Update: navigation, update",
                "Tick: tickables",
                "ScheduledWork: routines, waits and timers, tweens",
                "Animation: animators",
                "LateUpdate: late update",
                "LateTick: late tickables, particles, camera rig, world anchors",
                "Render: host",
                "EndOfFrame: teardown, frame ended",
            ],
            declared);
        // Enum.GetValues returns the phases by numeric value, so the enum's order and the
        // schedule's order must stay the same, with no phase left out.
        Assert.Equal(Enum.GetValues<FramePhase>(), FrameSchedule.Default.Stages.Select(s => s.Phase));
    }

    [Fact]
    public void OneFrameRunsTheDeclaredSlotsInOrderWithTheirWorkInside()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene, FrameSchedule.Default.Traced(log).Options());
        var world = host.World;
        world.Renderer = new RecordingRenderer(log);
        var doomed = scene.AddRecorder(log, "doomed");
        var a = scene.AddRecorder(log, "a");
        // This frame takes the recorders through their first-time callbacks, which would otherwise
        // appear in the recorded frame.
        world.Frame(0.02f);

        // The Frames calls name no world, so they are made while this one is entered.
        using (world.Enter())
        {
            // A routine that yields null resumes in the "routines" slot, while one that yields
            // Wait.FixedStep resumes inside the fixed step. The two tasks below cover the same
            // pair of cases for await.
            a.StartRoutine(Resume(log, null, "routine"));
            a.StartRoutine(Resume(log, Wait.FixedStep, "routine.fixed"));
            AfterAsync(Frames.NextFrame().AsTask(), log, "task").Forget(world.Log);
            AfterAsync(Frames.NextFixedStep(), log, "task.fixed").Forget(world.Log);
        }

        // The doomed object has already had its Update when this runs, so it only loses LateUpdate
        // and is torn down in the last phase.
        a.When("Update", () => doomed.SceneObject.Destroy());
        log.Clear();
        // A frame of 0.02 holds exactly one fixed step, so the fixed-step slots appear once in the
        // list.
        world.Frame(0.02f);

        Assert.Equal(
            [
                "input", "joining components",
                "fixed update", "doomed.FixedUpdate", "a.FixedUpdate", "fixed-step routines", "routine.fixed", "fixed-step waits", "task.fixed", "physics",
                "navigation", "update", "doomed.Update", "a.Update",
                "tickables",
                "routines", "routine", "waits and timers", "task", "tweens",
                "animators",
                "late update", "a.LateUpdate",
                "late tickables", "particles", "camera rig", "world anchors",
                "host", "drawn",
                "teardown", "doomed.OnDisable", "doomed.OnDestroy", "frame ended",
            ],
            log);
    }

    [Fact]
    public void TheFixedStepPhaseRunsOncePerStep()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out _, FrameSchedule.Default.Traced(log).Options());

        host.World.Frame(0.05f);
        host.World.Frame(0.05f);

        // Two frames of 0.05 make 0.1, which is five steps of 0.02: two in the first frame and
        // three in the second. The update slot still runs once per frame.
        Assert.Equal(5, log.Count(s => s == "physics"));
        Assert.Equal(5, log.Count(s => s == "fixed update"));
        Assert.Equal(2, log.Count(s => s == "update"));
    }

    /// <summary>
    /// The label is logged after the yield, so it marks where the routine resumes, not where it was
    /// started.
    /// </summary>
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

    /// <summary>
    /// Writes an entry when the world asks for a picture, which shows that drawing happens in the
    /// "host" slot and before teardown.
    /// </summary>
    private sealed class RecordingRenderer(List<string> log) : IFrameRenderer
    {
        public void Render(World world) => log.Add("drawn");
    }
}
