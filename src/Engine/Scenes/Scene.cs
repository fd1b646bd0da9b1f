namespace Mall.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public string Name { get; }

    public World World { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal List<SceneObject> RootList => roots;

    /// <summary>Makes a new active object, a root of this scene or a child of <paramref name="parent"/>.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent == null) roots.Add(obj);
        else obj.Transform.SetParent(parent.Transform, keepWorld: false);
        return obj;
    }

    /// <summary>The first T in the scene in hierarchy order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }

        return null;
    }

    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first root (or, with a path "a/b", the descendant) with this name.</summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/');
        var root = roots.FirstOrDefault(r => r.Name == parts[0] && !r.DestroyRequested);
        var t = root?.Transform;
        for (var i = 1; i < parts.Length && t != null; i++) t = t.Find(parts[i]);
        return t?.SceneObject;
    }

    internal void AddRoot(SceneObject obj)
    {
        obj.Scene = this;
        roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    public override string ToString() => Name;
}
