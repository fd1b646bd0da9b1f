namespace Mall.Engine.Injection;

/// <summary>A plain installer: <see cref="InstallBindings"/> adds bindings to <see cref="Container"/>.</summary>
public abstract class Installer : IInstaller
{
    private DiContainer? container;

    /// <summary>The container being installed; set only while (and after) the installer runs.</summary>
    public DiContainer Container => container ?? throw new InvalidOperationException($"{GetType().Name} has not been installed into a container yet.");

    public abstract void InstallBindings();

    public void Install(DiContainer target)
    {
        ArgumentNullException.ThrowIfNull(target);
        container = target;
        InstallBindings();
    }
}
