using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Injection;

/// <summary>
/// The lifecycle of one context's services: installs its bindings, then initialises, ticks and
/// finally disposes the single and instance services bound in it, ordered by execution order
/// and then binding order. Child contexts start before and are disposed before their parent.
/// </summary>
internal sealed class ContextKernel
{
    private readonly List<ContextKernel> children = [];
    private IInitializable[] initializables = [];
    private ITickable[] tickables = [];
    private ILateTickable[] lateTickables = [];
    private IDisposable[] disposables = [];

    public ContextKernel(DiContainer container, ContextKernel? parent, Component? owner = null)
    {
        Container = container;
        Parent = parent;
        Owner = owner;
        Depth = parent == null ? 0 : parent.Depth + 1;
        container.Kernel = this;
        parent?.children.Add(this);
    }

    public DiContainer Container { get; }

    public ContextKernel? Parent { get; }

    /// <summary>The context component; once its object is being destroyed its services tick no more.</summary>
    public Component? Owner { get; }

    /// <summary>Whether its services tick this frame.</summary>
    public bool Ticking => !Disposed && (Owner == null || Owner.IsAlive());

    /// <summary>0 for the project, 1 for a scene, more for objects: contexts tick outermost first.</summary>
    public int Depth { get; }

    public bool Initialized { get; private set; }

    public bool Disposed { get; private set; }

    /// <summary>Runs the installers in order, then resolves the bindings marked NonLazy.</summary>
    public void Install(IReadOnlyList<IInstaller> installers)
    {
        for (var i = 0; i < installers.Count; i++) installers[i].Install(Container);
        foreach (var binding in Container.Bindings.ToArray())
            if (binding.NonLazy) Container.ResolveBinding(binding);
    }

    /// <summary>Initialises the children not yet initialised, then this context's services; starts ticking.</summary>
    public void Initialize()
    {
        if (Initialized || Disposed) return;
        Initialized = true;
        foreach (var child in children.ToArray()) child.Initialize();
        var services = LifecycleServices.Collect(Container);
        initializables = services.OfType<IInitializable>().ToArray();
        tickables = services.OfType<ITickable>().ToArray();
        lateTickables = services.OfType<ILateTickable>().ToArray();
        disposables = services.OfType<IDisposable>().ToArray();
        if (tickables.Length > 0 || lateTickables.Length > 0) Container.World.ContextTicker.Add(this);
        foreach (var service in initializables) service.Initialize();
    }

    public void Tick()
    {
        for (var i = 0; i < tickables.Length && Ticking; i++)
        {
            try
            {
                tickables[i].Tick();
            }
            catch (Exception e)
            {
                Container.World.Log.LogError(e, "Tick of {Service} in context {Context} failed", tickables[i], Container.Name);
            }
        }
    }

    public void LateTick()
    {
        for (var i = 0; i < lateTickables.Length && Ticking; i++)
        {
            try
            {
                lateTickables[i].LateTick();
            }
            catch (Exception e)
            {
                Container.World.Log.LogError(e, "LateTick of {Service} in context {Context} failed", lateTickables[i], Container.Name);
            }
        }
    }

    /// <summary>Disposes the children (newest first), then this context's disposable services; each failure is logged and the rest still run.</summary>
    public void Dispose()
    {
        if (Disposed) return;
        var made = children.ToArray();
        for (var i = made.Length - 1; i >= 0; i--) made[i].Dispose();
        Disposed = true;
        Parent?.children.Remove(this);
        foreach (var service in disposables)
        {
            try
            {
                service.Dispose();
            }
            catch (Exception e)
            {
                Container.World.Log.LogError(e, "Dispose of {Service} in context {Context} failed", service, Container.Name);
            }
        }
    }
}
