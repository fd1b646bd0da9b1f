using Mall.Engine.Animation;
using Mall.Engine.Cameras;
using Mall.Engine.Effects;
using Mall.Engine.Injection;
using Mall.Engine.Input;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;
using Mall.Engine.Tasks;
using Mall.Engine.Tweens;
using Mall.Engine.UI;
using Microsoft.Extensions.Logging;

namespace Mall.Engine;

/// <summary>
/// One running game: its clock, random numbers, input, log, scenes, scheduler and systems.
/// <see cref="Frame"/> runs exactly one frame, as <see cref="FrameSchedule"/> declares it; the
/// engine systems are made with the world, so none joins the frame by being asked for.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] private static World? current;

    private readonly FrameSchedule schedule;
    private readonly int maxFixedSteps;
    private float fixedAccumulator;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        maxFixedSteps = options.MaxFixedStepsPerFrame;
        schedule = options.Schedule;
        LoggerFactory = options.LoggerFactory;
        Log = LoggerFactory.CreateLogger("Mall");
        Random = new GameRandom(options.Seed);
        Components = new ComponentRunner(this);
        Routines = new RoutineRunner(this);
        Scheduler = new FrameScheduler(this);
        Tweens = new TweenRunner(this);
        Scenes = new SceneLoader(this);
        Physics = new PhysicsWorld(this);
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

    /// <summary>Colliders, bodies and triggers; queries into caller buffers.</summary>
    public PhysicsWorld Physics { get; }

    public AnimationSystem Animation { get; } = new();

    public ParticleSimulation Particles { get; } = new();

    /// <summary>What the host draws with in the render phase; headless hosts leave it empty.</summary>
    public IFrameRenderer? Renderer { get; set; }

    internal CameraRig CameraRig { get; } = new();

    internal WorldAnchorSystem WorldAnchors { get; } = new();

    internal ContextTicker ContextTicker { get; } = new();

    internal ComponentRunner Components { get; }

    internal WorldSynchronizationContext SynchronizationContext { get; }

    /// <summary>Raised when an object is torn down at the end of a frame (or when its scene unloads).</summary>
    public event Action<SceneObject>? ObjectTornDown;

    /// <summary>Raised when a component goes live (enabled on an active object) or stops being live.</summary>
    public event Action<Component, bool>? ComponentLiveChanged;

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
        var stages = schedule.Stages;
        for (var i = 0; i < stages.Length; i++)
        {
            if (stages[i].Phase == FramePhase.FixedStep) RunFixedSteps(stages[i]);
            else stages[i].Run(this);
        }
    }

    private void RunFixedSteps(FrameStage fixedStep)
    {
        fixedAccumulator += Time.ScaledFrameDelta;
        var step = Time.FixedDeltaTime;
        var steps = 0;
        while (fixedAccumulator >= step && steps < maxFixedSteps)
        {
            fixedAccumulator -= step;
            steps++;
            Time.BeginFixedStep();
            fixedStep.Run(this);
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
