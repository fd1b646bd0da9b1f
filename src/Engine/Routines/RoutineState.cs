using Mall.Engine.Scenes;

namespace Mall.Engine.Routines;

/// <summary>
/// The runner's record of one routine: its stack of steps and what it waits for. The runner reuses
/// records, so each run has its own <see cref="Generation"/>; a <see cref="Routine"/> handle of an
/// earlier run sees it as ended.
/// </summary>
internal sealed class RoutineState(World world)
{
    private readonly Stack<IEnumerator<object?>> stack = new(2);

    public Component Host { get; private set; } = null!;

    public int Generation { get; private set; }

    public bool IsRunning { get; private set; }

    internal Routine Handle => new(this, Generation);

    internal double ResumeAt { get; private set; }

    internal long ResumeAfterFrame { get; private set; }

    internal bool WaitsForFixedStep { get; private set; }

    internal long ResumeAfterFixedStep { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    internal Routine? Awaited { get; private set; }

    /// <summary>Who hears of a failing step instead of the log; null for the log.</summary>
    public IRoutineFaultHandler? Faults { get; private set; }

    public void Begin(Component host, IEnumerator<object?> steps, IRoutineFaultHandler? faults)
    {
        Host = host;
        Faults = faults;
        IsRunning = true;
        ClearWait();
        stack.Push(steps);
    }

    /// <summary>Ends this run for good, so that its handles no longer reach the record once it is reused.</summary>
    public void Retire()
    {
        Host = null!;
        Faults = null;
        Generation++;
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        while (stack.Count > 0) stack.Pop().Dispose();
    }

    internal bool ReadyInFrame()
    {
        if (!IsRunning || WaitsForFixedStep) return false;
        if (world.Time.FrameCount <= ResumeAfterFrame) return false;
        if (world.Time.Time < ResumeAt) return false;
        if (Awaited is { IsRunning: true }) return false;
        return Condition == null || Condition();
    }

    internal bool ReadyInFixedStep() => IsRunning && WaitsForFixedStep && world.Time.FixedStepCount > ResumeAfterFixedStep;

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Step()
    {
        ClearWait();
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            var more = top.MoveNext();

            // A step that stopped its own routine has already unwound the stack.
            if (!IsRunning) return;
            if (!more)
            {
                stack.Pop().Dispose();
                continue;
            }

            if (Yielded(top.Current)) return;
        }

        IsRunning = false;
    }

    /// <summary>Records the wait of a yielded value; false when the value asks to run on at once.</summary>
    private bool Yielded(object? value)
    {
        switch (value)
        {
            case null:
                ResumeAfterFrame = world.Time.FrameCount;
                return true;
            case WaitSeconds wait:
                // Never within the frame it was asked in, like a zero Frames.Delay.
                ResumeAt = world.Time.Time + wait.Seconds;
                ResumeAfterFrame = world.Time.FrameCount;
                return true;
            case Wait.FixedStepWait:
                WaitsForFixedStep = true;
                ResumeAfterFixedStep = world.Time.FixedStepCount;
                return true;
            case WaitUntil until:
                // Checked with the frame's routines, never here: a loop on a condition that stays
                // true then resumes once per frame instead of spinning the frame forever.
                Condition = until.Condition;
                return true;
            case IEnumerator<object?> nested:
                stack.Push(nested);
                return false;
            case Routine other:
                if (!other.IsRunning) return false;
                Awaited = other;
                return true;
            default:
                throw new InvalidOperationException($"A routine of {Host} yielded {value.GetType().Name}, which is not a wait.");
        }
    }

    private void ClearWait()
    {
        ResumeAt = 0;
        ResumeAfterFrame = -1;
        WaitsForFixedStep = false;
        Condition = null;
        Awaited = null;
    }
}
