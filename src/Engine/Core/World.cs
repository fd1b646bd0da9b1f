using Mall.Engine.Input;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;
using Mall.Engine.Tasks;
using Mall.Engine.Tweens;
using Microsoft.Extensions.Logging;

namespace Mall.Engine;

/// <summary>
/// One running game: its clock, random numbers, input, log, scenes, scheduler and systems.
/// <see cref="Frame"/> runs exactly one frame in the engine's fixed order.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] private static World? current;

    private readonly FrameSystems systems = new();
    private readonly int maxFixedSteps;
    private float fixedAccumulator;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        maxFixedSteps = options.MaxFixedStepsPerFrame;
        LoggerFactory = options.LoggerFactory;
        Log = LoggerFactory.CreateLogger("Mall");
        Random = new GameRandom(options.Seed);
        Components = new ComponentRunner(this);
        Routines = new RoutineRunner(this);
        Scheduler = new FrameScheduler(this);
        Tweens = new TweenRunner(this);
        Scenes = new SceneLoader(this);
        SynchronizationContext = new WorldSynchronizationContext(Scheduler);
    }

    /// <summary>The world whose frame (or host) runs on this thread; the ambient world of <see cref="Frames"/>.</summary>
    public static World? Current => current;

    public GameClock Time { get; } = new();

    public GameRandom Random { get; }

    public InputState Input { get; } = new();

    public ILoggerFactory LoggerFactory { get; }

    /// <summary>The engine's debug log.</summary>
    public ILogger Log { get; }

    public Layers Layers { get; } = new();

    /// <summary>Per-world engine registries and pools.</summary>
    public WorldServices Services { get; } = new();

    public SceneLoader Scenes { get; }

    public RoutineRunner Routines { get; }

    public FrameScheduler Scheduler { get; }

    public TweenRunner Tweens { get; }

    internal ComponentRunner Components { get; }

    internal WorldSynchronizationContext SynchronizationContext { get; }

    /// <summary>Raised when an object is torn down at the end of a frame (or when its scene unloads).</summary>
    public event Action<SceneObject>? ObjectTornDown;

    /// <summary>Raised when a component goes live (enabled on an active object) or stops being live.</summary>
    public event Action<Component, bool>? ComponentLiveChanged;

    /// <summary>Raised as the last step of every frame, once nothing else in it can change state (the save store writes here).</summary>
    public event Action? FrameEnded;

    public void AddSystem(FramePhase phase, IFrameSystem system, int order = 0) => systems.Add(phase, system, order);

    public void RemoveSystem(FramePhase phase, IFrameSystem system) => systems.Remove(phase, system);

    /// <summary>Makes this world the ambient one of the calling thread until the scope is disposed.</summary>
    public AmbientScope Enter() => new(this);

    /// <summary>
    /// Makes this world the ambient one of the calling thread for good, continuations included
    /// (hosts do this, so code awaited outside a frame still resumes on the loop).
    /// </summary>
    public void MakeCurrent()
    {
        current = this;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
    }

    /// <summary>Undoes <see cref="MakeCurrent"/> when this world is the ambient one.</summary>
    public void LeaveCurrent()
    {
        if (current != this) return;
        current = null;
        if (System.Threading.SynchronizationContext.Current == SynchronizationContext) System.Threading.SynchronizationContext.SetSynchronizationContext(null);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        using var scope = Enter();
        Time.BeginFrame(unscaledDelta);
        Input.BeginFrame();
        Components.MergePending();
        RunFixedSteps();
        Components.RunUpdate();
        systems.Run(FramePhase.Tick, this);
        Routines.RunFrame();
        Scheduler.RunFrame();
        Tweens.Update();
        systems.Run(FramePhase.Animation, this);
        Components.RunLateUpdate();
        systems.Run(FramePhase.LateTick, this);
        TearDownDestroyed();
        systems.Run(FramePhase.EndOfFrame, this);
        FrameEnded?.Invoke();
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.ScaledFrameDelta;
        var step = Time.FixedDeltaTime;
        var steps = 0;
        while (fixedAccumulator >= step && steps < maxFixedSteps)
        {
            fixedAccumulator -= step;
            steps++;
            Time.BeginFixedStep();
            Components.RunFixedUpdate();
            Routines.RunFixedStep();
            Scheduler.RunFixedStep();
            systems.Run(FramePhase.FixedStep, this);
            Time.EndFixedStep();
        }

        if (fixedAccumulator >= step) fixedAccumulator %= step;
    }

    internal void RaiseTornDown(SceneObject obj) => ObjectTornDown?.Invoke(obj);

    internal void RaiseLiveChanged(Component component, bool live) => ComponentLiveChanged?.Invoke(component, live);

    /// <summary>Raised when the world is disposed, after its scenes were unloaded (the project context disposes here).</summary>
    public event Action? Disposing;

    public void Dispose()
    {
        Scenes.UnloadAll();
        Disposing?.Invoke();
        Tweens.KillEverything();
        Scheduler.CancelAll();
    }

    /// <summary>Restores the previous ambient world when disposed.</summary>
    public readonly struct AmbientScope : IDisposable
    {
        private readonly World? previous;
        private readonly SynchronizationContext? previousContext;

        internal AmbientScope(World world)
        {
            previous = current;
            previousContext = System.Threading.SynchronizationContext.Current;
            current = world;
            System.Threading.SynchronizationContext.SetSynchronizationContext(world.SynchronizationContext);
        }

        public void Dispose()
        {
            current = previous;
            System.Threading.SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }
}
