using Mall.Engine.Scenes;

namespace Mall.Engine.Injection;

/// <summary>
/// Starts a context at the right moment of object construction. Outside any construction batch
/// it installs and initialises at once. Inside one (a scene being built, a template being
/// instantiated) it installs and injects after the batch's components woke and before they are
/// enabled; the initialisable services then run once the scene has finished building (so that
/// what they instantiate is built, woken and injected normally), or at once for other batches.
/// </summary>
internal static class ContextLauncher
{
    public static void Launch(World world, Scene scene, Action install, Action initialize)
    {
        var probing = true;
        var outsideBatch = false;
        var construction = world.Components.BeginConstruction();
        construction.AfterAwake(() =>
        {
            // Called during our own Dispose only when no outer batch was open.
            if (probing)
            {
                outsideBatch = true;
                return;
            }

            install();
            if (world.Scenes.Building == scene) InitializeWhenLoaded(world, scene, initialize);
            else initialize();
        });
        construction.Dispose();
        probing = false;
        if (!outsideBatch) return;
        install();
        initialize();
    }

    private static void InitializeWhenLoaded(World world, Scene scene, Action initialize)
    {
        void OnLoaded(Scene loaded)
        {
            if (loaded != scene) return;
            world.Scenes.Loaded -= OnLoaded;
            initialize();
        }

        world.Scenes.Loaded += OnLoaded;
    }
}
