namespace Mall.Engine.Scenes;

/// <summary>
/// Builds scenes from registered builders. Loading a scene unloads the active one (its objects
/// are torn down at once, except those kept across loads) and builds the new one.
/// </summary>
public sealed class SceneLoader
{
    public const string PersistentSceneName = "KeptAcrossLoads";

    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private Scene? persistent;

    internal SceneLoader(World world) => this.world = world;

    public Scene? ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene?.Name ?? string.Empty;

    /// <summary>The scene whose builder is running, until its objects woke and were enabled; <see cref="Loaded"/> follows.</summary>
    internal Scene? Building { get; private set; }

    /// <summary>Raised before a scene's objects are destroyed (scene contexts dispose their services here).</summary>
    public event Action<Scene>? Unloading;

    /// <summary>Raised after a scene was built and its objects woke.</summary>
    public event Action<Scene>? Loaded;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>The active scene, then the scene of objects kept across loads.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            if (ActiveScene != null) yield return ActiveScene;
            if (persistent != null) yield return persistent;
        }
    }

    public Scene Load(string name)
    {
        if (!builders.TryGetValue(name, out var build)) throw new KeyNotFoundException($"No scene named \"{name}\" is registered.");
        if (ActiveScene != null) Unload(ActiveScene);
        var scene = new Scene(world, name);
        ActiveScene = scene;
        Building = scene;
        try
        {
            using (world.Components.BeginConstruction()) build(scene);
        }
        finally
        {
            Building = null;
        }

        Loaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Moves a root object to the scene that survives loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null);
        persistent ??= new Scene(world, PersistentSceneName);
        if (obj.Scene == persistent) return;
        obj.Scene.RemoveRoot(obj);
        persistent.AddRoot(obj);
        obj.VisitHierarchy(o => o.Scene = persistent);
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenes)
        {
            var found = scene.FindFirst<T>(includeInactive);
            if (found != null) return found;
        }

        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in LoadedScenes) scene.FindAll(results, includeInactive);
        return results;
    }

    internal void UnloadAll()
    {
        if (ActiveScene != null) Unload(ActiveScene);
        if (persistent != null) Unload(persistent);
        ActiveScene = null;
        persistent = null;
    }

    private void Unload(Scene scene)
    {
        Unloading?.Invoke(scene);
        foreach (var root in scene.Roots.ToArray()) root.Destroy();
        world.TearDownDestroyed();
        scene.IsLoaded = false;
    }
}
