using Mall.Engine.Animation;
using Mall.Engine.Cameras;
using Mall.Engine.Effects;
using Mall.Engine.Injection;
using Mall.Engine.Input;
using Mall.Engine.Navigation;
using Mall.Engine.Painting;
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
        SynchronizationContext = new WorldSynchronizationContext(this);
    }

    public GameClock Time { get; } = new();

    public GameRandom Random { get; }

    public InputState Input { get; } = new();

    public ILoggerFactory LoggerFactory { get; }

    /// <summary>The engine's debug log.</summary>
    public ILogger Log { get; }

    /// <summary>The tags the game declared; objects may only carry and compare these.</summary>
    public DeclaredTags Tags { get; } = new();

    /// <summary>The layers the game declared, by name and index.</summary>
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

    /// <summary>The live paint masks, where brushes paint.</summary>
    public PaintMaskRegistry PaintMasks { get; } = new();
    /// <summary>The navigation mesh of the loaded scenes: their walkable floor and every obstacle that has woken.</summary>
    public NavMesh Navigation { get; } = new();

    /// <summary>What the host draws with in the render phase; headless hosts leave it empty.</summary>
    public IFrameRenderer? Renderer { get; set; }

    internal CameraRig CameraRig { get; } = new();

    internal WorldAnchorSystem WorldAnchors { get; } = new();

    internal ContextTicker ContextTicker { get; } = new();

    internal ComponentRunner Components { get; }

    internal WorldSynchronizationContext SynchronizationContext { get; }

    /// <summary>Raised when an object is torn down at the end of a frame (or when its scene unloads).</summary>
    public event Action<SceneObject>? ObjectTornDown;

    /// <summary>
    /// Raised for an object destroyed by itself (not with an ancestor) just before it and its
    /// children are torn down, while all of them still stand: a child moved out from under it
    /// here is spared, as one moved out earlier in the frame would be.
    /// </summary>
    public event Action<SceneObject>? ObjectTearingDown;

    /// <summary>Raised when a component goes live (enabled on an active object) or stops being live.</summary>
    public event Action<Component, bool>? ComponentLiveChanged;

    /// <summary>Raised as the last step of every frame, once nothing else in it can change state (the save store writes here).</summary>
    public event Action? FrameEnded;

    internal void RaiseFrameEnded() => FrameEnded?.Invoke();

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        using var scope = Enter();
        Time.BeginFrame(unscaledDelta);
        var stages = schedule.Stages;
        for (var i = 0; i < stages.Length; i++)
        {
            if (stages[i].Phase == FramePhase.FixedStep) RunFixedSteps(stages[i]);
            else RunObserved(stages[i]);
        }
    }

    /// <summary>Watches the phases of every frame from now on; null stops watching.</summary>
    public IFramePhaseObserver? PhaseObserver { get; set; }

    private void RunObserved(FrameStage stage)
    {
        PhaseObserver?.PhaseStarted(stage.Phase);
        stage.Run(this);
        PhaseObserver?.PhaseEnded(stage.Phase);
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
            RunObserved(fixedStep);
            Time.EndFixedStep();
        }

        if (fixedAccumulator >= step) fixedAccumulator %= step;
    }

    internal void RaiseTornDown(SceneObject obj) => ObjectTornDown?.Invoke(obj);

    internal void RaiseTearingDown(SceneObject obj) => ObjectTearingDown?.Invoke(obj);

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
}
