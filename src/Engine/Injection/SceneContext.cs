using Mall.Engine.Scenes;

namespace Mall.Engine.Injection;

/// <summary>
/// The context of one scene. Running it installs its <see cref="Installers"/> into a container
/// whose parent is the project context, injects every component of the scene (inactive ones
/// included, except those under an object context), runs the object contexts found, then
/// initialises its services. With <see cref="AutoRun"/> it runs by itself as its scene finishes
/// building; otherwise something calls <see cref="Run"/>, possibly after adding installers.
/// It is disposed when its scene unloads or its object is destroyed.
/// </summary>
public sealed class SceneContext : Component
{
    private ContextKernel? kernel;
    private Scene? scene;

    /// <summary>Installed in order; may be extended until the context runs.</summary>
    public List<IInstaller> Installers { get; } = [];

    /// <summary>Whether the context runs by itself when it wakes (add it with this set to false to start it by hand).</summary>
    public bool AutoRun { get; set; } = true;

    /// <summary>Whether <see cref="Run"/> has been called (installation may still be waiting for the scene's objects to wake).</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Whether its services have been initialised and not yet disposed.</summary>
    public bool IsRunning => kernel is { Initialized: true, Disposed: false };

    /// <summary>The scene's container, once the context has installed.</summary>
    public DiContainer Container => kernel?.Container ?? throw new InvalidOperationException($"The scene context on {Name} has not installed yet.");

    internal ContextKernel? Kernel => kernel;

    /// <summary>Starts the context; calling it again does nothing.</summary>
    public void Run()
    {
        if (HasStarted) return;
        if (!this.IsAlive()) throw new InvalidOperationException($"The scene context on {(SceneObject == null ? "nothing" : Name)} can't run: it is not on a live object.");
        HasStarted = true;
        scene = SceneObject.Scene;
        ContextLauncher.Launch(World, scene, Install, () => kernel?.Initialize());
    }

    protected override void Awake()
    {
        if (AutoRun) Run();
    }

    protected override void OnDestroy() => Dispose();

    private void Install()
    {
        if (!this.IsAlive()) return;
        var project = ProjectContext.Of(World);
        var container = new DiContainer(World, $"scene '{scene!.Name}'", project.Container) { Scene = scene };
        kernel = new ContextKernel(container, project.Kernel, this);
        SceneContexts.Of(World).Add(scene, this);
        World.Scenes.Unloading += OnUnloading;
        kernel.Install(Installers);
        var nested = new List<GameObjectContext>();
        foreach (var root in scene.Roots.ToArray()) container.InjectTree(root, null, nested);
        foreach (var context in nested) context.InstallUnder(container);
    }

    private void OnUnloading(Scene unloading)
    {
        if (unloading == scene) Dispose();
    }

    private void Dispose()
    {
        if (kernel == null || kernel.Disposed) return;
        World.Scenes.Unloading -= OnUnloading;
        SceneContexts.Of(World).Remove(scene!, this);
        kernel.Dispose();
    }
}
