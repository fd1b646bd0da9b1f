/*
 * Keeps one component per type T registered in the running world's services. Awake and the
 * Instance setter share Set, which registers the newcomer or destroys it if another live one holds
 * the place; the Instance getter falls back to searching the scenes and registers what it finds. A
 * registered object that has died counts as absent, so the next one to wake takes over.
 */
using Mall.Engine;
using Mall.Engine.Scenes;

namespace Mall.Game.Utility;

/// <summary>
/// Base of scene components reachable as one global object of their type (per running world).
/// A second one that wakes while the first lives removes itself.
/// </summary>
public abstract class ScenixSinglton<T> : Component where T : ScenixSinglton<T>
{
    public const string NotFoundMessage = "Can't find ZORBI SINGLETON!";

    /// <summary>The registered object survives scene loads.</summary>
    public bool dontDestroyOnLoad;

    /// <summary>
    /// Looks only at the registration and never searches the scenes, so it can be false where
    /// Instance would still find an object.
    /// </summary>
    public static bool HasInstance => Registered(CurrentWorld) is { } r && r.IsAlive();

    public static T Instance
    {
        get
        {
            var world = CurrentWorld;
            var registered = Registered(world);
            if (registered.IsAlive()) return registered!;
            var found = world.Scenes.FindFirst<T>() ?? throw new NullReferenceException(NotFoundMessage);
            Register(world, found);
            return found;
        }
        set => Set(CurrentWorld, value);
    }

    protected override void Awake() => Set(World, (T)this);

    private static void Set(World world, T? value)
    {
        if (value == null)
        {
            Holder(world).Value = null;
            return;
        }

        var registered = Registered(world);
        // Instance may have found and registered this object before its Awake ran; without this
        // return the liveness check below would destroy it as its own duplicate.
        if (ReferenceEquals(registered, value)) return;
        if (registered.IsAlive())
        {
            value.Destroy();
            return;
        }

        Register(world, value);
    }

    private static void Register(World world, T value)
    {
        Holder(world).Value = value;
        if (value.dontDestroyOnLoad) world.Scenes.KeepAcrossLoads(RootOf(value.SceneObject));
    }

    private static SceneObject RootOf(SceneObject obj)
    {
        var t = obj.Transform;
        while (t.Parent != null) t = t.Parent;
        return t.SceneObject;
    }

    private static T? Registered(World world) => world.Services.Get<Registration>()?.Value;

    private static Registration Holder(World world) => world.Services.GetOrAdd(() => new Registration());

    private static World CurrentWorld => World.Current ?? throw new InvalidOperationException("No world runs on this thread.");

    private sealed class Registration
    {
        public T? Value { get; set; }
    }
}
