namespace Mall.Engine.Routines;

/// <summary>
/// A handle to a resumable routine hosted by a component. Yield null for the next frame, a
/// <see cref="WaitSeconds"/>, <see cref="Wait.FixedStep"/>, a <see cref="WaitUntil"/>, another
/// routine's steps (run to its end first) or a running <see cref="Routine"/> (waited for). The
/// runner reuses what is behind a handle once its routine has ended: an old handle then reads
/// as not running and stopping it does nothing.
/// </summary>
public readonly struct Routine
{
    private readonly RoutineState? state;
    private readonly int generation;

    internal Routine(RoutineState state, int generation)
    {
        this.state = state;
        this.generation = generation;
    }

    public bool IsRunning => state != null && state.Generation == generation && state.IsRunning;

    public void Stop()
    {
        if (IsRunning) state!.Stop();
    }
}
