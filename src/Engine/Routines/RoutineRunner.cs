using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Routines;

/// <summary>Steps the world's routines: those waiting for a fixed step in each fixed step, the rest once per frame.</summary>
public sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<Routine> routines = [];

    internal RoutineRunner(World world) => this.world = world;

    public int Count => routines.Count;

    internal Routine Start(Component host, IEnumerator<object?> steps)
    {
        if (!host.IsActiveAndEnabled && !host.SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Can't start a routine on {host}: its object is inactive.");
        if (host.IsDestroyed)
            throw new InvalidOperationException($"Can't start a routine on {host}: it was destroyed.");
        var routine = new Routine(world, host, steps);
        routines.Add(routine);
        Run(routine);
        return routine;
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

        routines.RemoveAll(static r => !r.IsRunning);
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

    private void Run(Routine routine)
    {
        try
        {
            routine.Step();
        }
        catch (Exception e)
        {
            routine.Stop();
            world.Log.LogError(e, "A routine of {Host} failed", routine.Host);
        }
    }
}
