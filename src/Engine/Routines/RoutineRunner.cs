using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Routines;

/// <summary>
/// Steps the world's routines: those waiting for a fixed step in each fixed step, the rest once
/// per frame. The records of ended routines are kept for the next ones, so that starting a
/// routine allocates nothing once the runner has seen as many at a time.
/// </summary>
public sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<RoutineState> routines = [];
    private readonly Stack<RoutineState> free = [];

    internal RoutineRunner(World world) => this.world = world;

    public int Count => routines.Count;

    internal Routine Start(Component host, IEnumerator<object?> steps, IRoutineFaultHandler? faults = null)
    {
        if (!host.IsActiveAndEnabled && !host.SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Can't start a routine on {host}: its object is inactive.");
        if (host.IsDestroyed)
            throw new InvalidOperationException($"Can't start a routine on {host}: it was destroyed.");
        var routine = free.TryPop(out var reused) ? reused : new RoutineState(world);
        var handle = routine.Handle;
        routine.Begin(host, steps, faults);
        routines.Add(routine);
        Run(routine);
        return handle;
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> routines at once, so that starting them later
    /// allocates nothing: for a crowd made at run time, call it as each member is made.
    /// </summary>
    public void Reserve(int count)
    {
        // The list also holds other hosts' routines and, until the frame's routines have run,
        // those ended in the frame: twice the reserve keeps it from growing at a busy moment.
        routines.EnsureCapacity(2 * count);
        for (var held = routines.Count + free.Count; held < count; held++) free.Push(new RoutineState(world));
    }

    internal void StopAll(Component host)
    {
        for (var i = 0; i < routines.Count; i++)
            if (ReferenceEquals(routines[i].Host, host)) routines[i].Stop();
    }

    internal void RunFrame()
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.ReadyInFrame()) Run(routine);
        }

        // Ended records go back to the pool only here, after every step of the frame, so that
        // nothing still stepping one can see it reused.
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning)
            {
                routines[kept++] = routine;
                continue;
            }

            routine.Retire();
            free.Push(routine);
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    internal void RunFixedStep()
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.ReadyInFixedStep()) Run(routine);
        }
    }

    private void Run(RoutineState routine)
    {
        try
        {
            routine.Step();
        }
        catch (Exception e)
        {
            var faults = routine.Faults;
            routine.Stop();
            if (faults != null) faults.RoutineFailed(e);
            else world.Log.LogError(e, "A routine of {Host} failed", routine.Host);
        }
    }
}
