using System.Collections.Immutable;

namespace Mall.Engine;

/// <summary>
/// The frame, declared in one place: every phase in order and the slot of every engine system
/// in it. <see cref="World.Frame"/> runs exactly this list (the fixed-step phase once per fixed
/// step), so a new system is a typed member of <see cref="World"/> plus one line here.
/// </summary>
internal sealed class FrameSchedule(ImmutableArray<FrameStage> stages)
{
    public static FrameSchedule Default { get; } = new(
    [
        Stage(FramePhase.Input,
            Slot("input", static w => w.Input.BeginFrame()),
            Slot("joining components", static w => w.Components.MergePending())),
        Stage(FramePhase.FixedStep,
            Slot("fixed update", static w => w.Components.RunFixedUpdate()),
            Slot("fixed-step routines", static w => w.Routines.RunFixedStep()),
            Slot("fixed-step waits", static w => w.Scheduler.RunFixedStep()),
            Slot("physics", static w => w.Physics.Step(w.Time.FixedDeltaTime))),
        Stage(FramePhase.Update,
            Slot("navigation", static w => w.Navigation.Refresh()),
            Slot("update", static w => w.Components.RunUpdate())),
        Stage(FramePhase.Tick,
            Slot("tickables", static w => w.ContextTicker.Tick())),
        Stage(FramePhase.ScheduledWork,
            Slot("routines", static w => w.Routines.RunFrame()),
            Slot("waits and timers", static w => w.Scheduler.RunFrame()),
            Slot("tweens", static w => w.Tweens.Update())),
        Stage(FramePhase.Animation,
            Slot("animators", static w => w.Animation.Run(w.Time.DeltaTime))),
        Stage(FramePhase.LateUpdate,
            Slot("late update", static w => w.Components.RunLateUpdate())),
        Stage(FramePhase.LateTick,
            Slot("late tickables", static w => w.ContextTicker.LateTick()),
            Slot("particles", static w => w.Particles.Run(w.Time.DeltaTime)),
            Slot("camera rig", static w => w.CameraRig.Run(w.Time.DeltaTime)),
            Slot("world anchors", static w => w.WorldAnchors.Run())),
        Stage(FramePhase.Render,
            Slot("host", static w => w.Renderer?.Render(w))),
        Stage(FramePhase.EndOfFrame,
            Slot("teardown", static w => w.TearDownDestroyed()),
            Slot("frame ended", static w => w.RaiseFrameEnded())),
    ]);

    /// <summary>The phases in the order they run.</summary>
    public ImmutableArray<FrameStage> Stages { get; } = stages;

    private static FrameStage Stage(FramePhase phase, params FrameSlot[] slots) => new(phase, [.. slots]);

    private static FrameSlot Slot(string name, Action<World> run) => new(name, run);
}
