namespace Mall.Engine.Tests.Support;

/// <summary>
/// The declared frame with test probes added: every slot traced, or one more slot somewhere.
/// The engine's own slots still run exactly as declared, so what a probe sees is the real order.
/// </summary>
internal static class ScheduleProbes
{
    /// <summary>Every slot writes its name into <paramref name="log"/> just before it runs.</summary>
    public static FrameSchedule Traced(this FrameSchedule schedule, List<string> log) =>
        new([.. schedule.Stages.Select(stage => stage with
        {
            Slots = [.. stage.Slots.Select(slot => slot with
            {
                Run = w =>
                {
                    log.Add(slot.Name);
                    slot.Run(w);
                },
            })],
        })]);

    /// <summary>Writes <paramref name="label"/> into <paramref name="log"/> at the end of <paramref name="phase"/>.</summary>
    public static FrameSchedule Recording(this FrameSchedule schedule, List<string> log, FramePhase phase, string label) =>
        schedule.With(phase, label, _ => log.Add(label));

    /// <summary>One more slot at the end of <paramref name="phase"/>.</summary>
    public static FrameSchedule With(this FrameSchedule schedule, FramePhase phase, string name, Action<World> run) =>
        new([.. schedule.Stages.Select(stage => stage.Phase == phase ? stage with { Slots = stage.Slots.Add(new FrameSlot(name, run)) } : stage)]);

    /// <summary>One more slot just before the slot named <paramref name="before"/>.</summary>
    public static FrameSchedule Before(this FrameSchedule schedule, string before, string name, Action<World> run) =>
        new([.. schedule.Stages.Select(stage =>
        {
            var at = stage.Slots.Select(s => s.Name).ToList().IndexOf(before);
            return at < 0 ? stage : stage with { Slots = stage.Slots.Insert(at, new FrameSlot(name, run)) };
        })]);

    public static WorldOptions Options(this FrameSchedule schedule) => new() { Schedule = schedule };

    /// <summary>"tick" at the end of the tick phase and "animation" at the end of the animation phase: the scheduled work runs between them.</summary>
    public static WorldOptions AroundScheduledWork(List<string> log) =>
        FrameSchedule.Default.Recording(log, FramePhase.Tick, "tick").Recording(log, FramePhase.Animation, "animation").Options();
}
