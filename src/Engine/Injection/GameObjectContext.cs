using Mall.Engine.Scenes;

namespace Mall.Engine.Injection;

/// <summary>
/// The context of one object (a character): a child of the context around it. Running it
/// installs its <see cref="Installers"/>, injects the components of its own object and
/// descendants (not those under a nested object context, which run with it), then initialises
/// its services. The scene context runs the ones present when it runs; objects made later are
/// run by hand. It is disposed with its object.
/// </summary>
public sealed class GameObjectContext : Component
{
    private ContextKernel? kernel;

    /// <summary>Installed in order; may be extended until the context runs.</summary>
    public List<IInstaller> Installers { get; } = [];

    /// <summary>Whether it has been run (by hand or by the context around it).</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Whether its services have been initialised and not yet disposed.</summary>
    public bool IsRunning => kernel is { Initialized: true, Disposed: false };

    /// <summary>The object's container, once the context has installed.</summary>
    public DiContainer Container => kernel?.Container ?? throw new InvalidOperationException($"The object context on {Name} has not installed yet.");

    /// <summary>The container that instantiated the object, which becomes the parent when the context runs.</summary>
    internal DiContainer? ParentContainer { get; set; }

    /// <summary>
    /// Runs the context as a child of the container that instantiated the object, else of the
    /// nearest running object context above it, else of its scene's running context. Calling it
    /// again does nothing.
    /// </summary>
    public void Run()
    {
        if (HasStarted) return;
        if (!this.IsAlive()) throw new InvalidOperationException($"The object context on {(SceneObject == null ? "nothing" : Name)} can't run: it is not on a live object.");
        var parent = FindParent();
        HasStarted = true;
        ContextLauncher.Launch(World, SceneObject.Scene, () => Install(parent), () => kernel?.Initialize());
    }

    /// <summary>Installs during the installation of the context around it, which initialises it with itself.</summary>
    internal void InstallUnder(DiContainer parent)
    {
        if (HasStarted) return;
        HasStarted = true;
        Install(parent);
    }

    protected override void OnDestroy() => kernel?.Dispose();

    private void Install(DiContainer parent)
    {
        if (!this.IsAlive()) return;
        var container = new DiContainer(World, $"object '{Name}'", parent) { Scene = SceneObject.Scene };
        kernel = new ContextKernel(container, parent.Kernel, this);
        kernel.Install(Installers);
        var nested = new List<GameObjectContext>();
        container.InjectTree(SceneObject, this, nested);
        foreach (var context in nested) context.InstallUnder(container);
    }

    private DiContainer FindParent()
    {
        if (ParentContainer != null) return ParentContainer;
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var around = t.SceneObject.GetComponent<GameObjectContext>();
            if (around == null) continue;
            return around.kernel?.Container
                ?? throw new InvalidOperationException($"The object context on {Name} can't run before the object context on {around.Name} around it.");
        }

        return SceneContexts.Of(World).Find(SceneObject.Scene)?.Kernel?.Container
            ?? throw new InvalidOperationException($"The object context on {Name} has no running scene context in scene '{SceneObject.Scene.Name}' to be a child of.");
    }
}
