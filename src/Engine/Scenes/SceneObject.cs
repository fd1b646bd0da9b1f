namespace Mall.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, tag and layer, a transform, and components. Objects are made by
/// <see cref="Scene.Create"/>, by scene builders and by instantiating templates.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = new(4);
    private CancellationTokenSource? destroyCancellation;
    private bool activeSelf = true;
    private string tag = Tags.Untagged;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        World = scene.World;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }

    /// <summary>A tag the world declared; setting one it did not throws.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            World.Tags.Require(value);
            tag = value;
        }
    }

    /// <summary>Layer index (0..31); see <see cref="Layers"/> for names.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public World World { get; }

    public Scene Scene { get; internal set; }

    /// <summary>The template this object was built from, so that instantiating it builds another copy.</summary>
    public Prefab? Prefab { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroyed by itself or with an ancestor: it goes at the end of the frame, with whatever it is under then.</summary>
    internal bool DestroyRequested { get; set; }

    /// <summary>Destroy was called on this object itself, not only on an ancestor.</summary>
    internal bool DestroyRequestedDirectly { get; set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Cancelled when the object is torn down.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed) return new CancellationToken(true);
            destroyCancellation ??= new CancellationTokenSource();
            return destroyCancellation.Token;
        }
    }

    /// <summary>Whether the object carries <paramref name="tag"/>; a tag the world did not declare throws.</summary>
    public bool CompareTag(string tag)
    {
        // The object's own tag was checked when it was set.
        if (string.Equals(this.tag, tag, StringComparison.Ordinal)) return true;
        World.Tags.Require(tag);
        return false;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller (handy for setting its fields first).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.SceneObject.Name}.");
        if (IsDestroyed) throw new InvalidOperationException($"Can't add {typeof(T).Name} to destroyed object {Name}.");
        component.Attach(this);
        components.Add(component);
        World.Components.Refresh(component);
        return component;
    }

    /// <summary>Destroys the object and its children at the end of the frame; calling it again does nothing.</summary>
    public void Destroy() => World.RequestDestroy(this);

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var value = activeSelf && (parent == null || parent.SceneObject.ActiveInHierarchy);
        if (value == ActiveInHierarchy) return;
        ActiveInHierarchy = value;
        for (var i = 0; i < components.Count; i++) World.Components.Refresh(components[i]);
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.RefreshActiveInHierarchy();
    }

    internal void CancelDestroyToken()
    {
        destroyCancellation?.Cancel();
        destroyCancellation?.Dispose();
        destroyCancellation = null;
    }

    public override string ToString() => Name;
}
