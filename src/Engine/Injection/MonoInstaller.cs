using Mall.Engine.Scenes;

namespace Mall.Engine.Injection;

/// <summary>
/// An installer that lives on a scene object, so that its bindings can name that object, its
/// components and its children. It runs only when a context lists it in its installers.
/// </summary>
public abstract class MonoInstaller : Component, IInstaller
{
    private DiContainer? container;

    /// <summary>The container being installed; set only while (and after) the installer runs.</summary>
    public DiContainer Container => container ?? throw new InvalidOperationException($"{GetType().Name} on {Name} has not been installed into a container yet.");

    public abstract void InstallBindings();

    public void Install(DiContainer target)
    {
        ArgumentNullException.ThrowIfNull(target);
        container = target;
        InstallBindings();
    }
}
