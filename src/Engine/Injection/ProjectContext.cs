namespace Mall.Engine.Injection;

/// <summary>
/// The world-wide context: one per <see cref="World"/>, made by the first scene context that
/// runs (or the first call to <see cref="Of"/>) from the installers registered with
/// <see cref="Configure"/>. Scene contexts resolve from it what they lack. Its services live
/// until it is disposed.
/// </summary>
public sealed class ProjectContext : IDisposable
{
    private ProjectContext(World world, IReadOnlyList<IInstaller> installers)
    {
        Container = new DiContainer(world, "project");
        Kernel = new ContextKernel(Container, null);
        Kernel.Install(installers);
        Kernel.Initialize();
        world.Disposing += Dispose;
    }

    public DiContainer Container { get; }

    internal ContextKernel Kernel { get; }

    /// <summary>Registers installers for the project context of <paramref name="world"/>; it must not have been made yet.</summary>
    public static void Configure(World world, params IInstaller[] installers)
    {
        ArgumentNullException.ThrowIfNull(world);
        var slot = Slot(world);
        if (slot.Context != null) throw new InvalidOperationException("The project context has already been made; register its installers before the first scene context runs.");
        slot.Installers.AddRange(installers);
    }

    /// <summary>The project context of <paramref name="world"/>, made (installed and initialised) on first use.</summary>
    public static ProjectContext Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var slot = Slot(world);
        return slot.Context ??= new ProjectContext(world, slot.Installers);
    }

    /// <summary>Whether the project context of <paramref name="world"/> has been made.</summary>
    public static bool Exists(World world) => Slot(world).Context != null;

    /// <summary>Disposes the scene and object contexts still running, then the project's disposable services.</summary>
    public void Dispose() => Kernel.Dispose();

    private static ProjectContextSlot Slot(World world) => world.Services.GetOrAdd(static () => new ProjectContextSlot());
}
