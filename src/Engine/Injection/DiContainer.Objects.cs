/*
 * Ties the container to the scene hierarchy: it instantiates templates and components with
 * injection, injects whole trees, and finds components by type. InstantiatePrefab gives the world
 * InjectInstance as a callback, which injects the new tree through InjectTree and makes this
 * container the parent of object contexts found inside. FindInScene and FindInChildren share the
 * depth-first FindBelow, and a search without a match throws.
 */
using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Injection;

public sealed partial class DiContainer
{
    /// <summary>
    /// Builds a template and injects every component in it after they woke and before they are
    /// enabled. Object contexts inside it are left for their own <see cref="GameObjectContext.Run"/>,
    /// with this container as their parent.
    /// </summary>
    public SceneObject InstantiatePrefab(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(prefab, position, rotation, parent, InjectInstance);

    public SceneObject InstantiatePrefab(Prefab prefab, Transform? parent = null) =>
        World.Instantiate(prefab, parent, InjectInstance);

    /// <summary>Adds a new <typeparamref name="T"/> to <paramref name="target"/> and injects it between its Awake and OnEnable.</summary>
    public T InstantiateComponent<T>(SceneObject target)
        where T : Component => (T)InstantiateComponent(typeof(T), target, []);

    /// <summary>
    /// The constructor gets nothing, so the arguments can reach only the component's marked
    /// methods, through Inject.
    /// </summary>
    internal Component InstantiateComponent(Type type, SceneObject target, object[] arguments)
    {
        var constructor = TypeInjectionInfo.Of(type).Constructor;
        // Constructor is the public one with the most parameters, so a type with both a
        // parameterless and a larger constructor is refused too.
        if (constructor == null || constructor.Parameters.Length > 0)
            throw new InjectionException($"{TypeDisplay.Of(type)} needs a public parameterless constructor to be added to {target.Name}; take dependencies in an [Inject] method ({Chain.Describe()}).");
        var component = (Component)constructor.Create([]);
        // Leaving the block closes the batch. If an outer batch is open, the injection waits for
        // that one, so the component can be returned before its marked methods have run.
        using (var construction = World.Components.BeginConstruction())
        {
            target.AddComponent(component);
            construction.AfterAwake(() => Inject(component, arguments));
        }

        return component;
    }

    /// <summary>
    /// Takes the first match, root by root; further matches are not reported.
    /// </summary>
    internal Component FindInScene(Type type, bool includeInactive)
    {
        var scene = LookupScene;
        if (scene != null)
        {
            foreach (var root in scene.Roots)
                if (FindBelow(root, type, includeInactive) is { } found) return found;
        }
        else
        {
            foreach (var loaded in World.Scenes.LoadedScenes)
            {
                foreach (var root in loaded.Roots)
                    if (FindBelow(root, type, includeInactive) is { } found) return found;
            }
        }

        var where = scene != null ? $"scene '{scene.Name}'" : "the loaded scenes";
        throw new InjectionException($"No {TypeDisplay.Of(type)} found in {where}{(includeInactive ? ", inactive objects included," : string.Empty)} for context {Name} ({Chain.Describe()}).");
    }

    /// <summary>
    /// Checks only the object's own components and ignores whether it is active. The type may be a
    /// base class or an interface.
    /// </summary>
    internal Component FindOn(Type type, SceneObject target)
    {
        foreach (var component in target.Components)
            if (!component.DestroyRequested && type.IsInstanceOfType(component)) return component;
        throw new InjectionException($"No {TypeDisplay.Of(type)} on {target.Name} for context {Name} ({Chain.Describe()}).");
    }

    /// <summary>
    /// The target itself is searched first. If it is inactive and inactive objects are excluded,
    /// this throws even when the component sits on it.
    /// </summary>
    internal Component FindInChildren(Type type, SceneObject target, bool includeInactive) =>
        FindBelow(target, type, includeInactive)
        ?? throw new InjectionException($"No {TypeDisplay.Of(type)} on {target.Name} or its children for context {Name} ({Chain.Describe()}).");

    /// <summary>
    /// Injects the components of <paramref name="root"/>'s tree, inactive ones included, except
    /// under object contexts other than <paramref name="owner"/>: those are listed in
    /// <paramref name="nested"/> and left to run themselves.
    /// </summary>
    internal void InjectTree(SceneObject root, GameObjectContext? owner, List<GameObjectContext> nested)
    {
        // Targets are gathered before the first injection, because a marked method may add or
        // remove objects while the tree is being walked.
        var targets = new List<Component>();
        Collect(root, owner, targets, nested);
        // An earlier injection may have destroyed a component collected for later.
        foreach (var component in targets)
            if (!component.IsDestroyed) Inject(component);
    }

    private Scene? LookupScene
    {
        get
        {
            for (var c = this; c != null; c = c.Parent)
                if (c.Scene != null) return c.Scene;
            return null;
        }
    }

    private void InjectInstance(SceneObject root)
    {
        // With no owner, a context on the root itself counts as nested too; then nothing in the
        // tree is injected here and all of it waits for that context's run.
        var nested = new List<GameObjectContext>();
        InjectTree(root, null, nested);
        // A parent that is already set is kept. Run uses this value before it looks for a context
        // higher up in the hierarchy.
        foreach (var context in nested) context.ParentContainer ??= this;
    }

    private static void Collect(SceneObject obj, GameObjectContext? owner, List<Component> targets, List<GameObjectContext> nested)
    {
        var context = obj.GetComponent<GameObjectContext>();
        if (context != null && context != owner)
        {
            nested.Add(context);
            // Everything below belongs to the nested context, so neither its components nor any
            // deeper contexts are listed.
            return;
        }

        foreach (var component in obj.Components)
            if (!component.DestroyRequested && TypeInjectionInfo.Of(component.GetType()).ConstructMethods.Length > 0) targets.Add(component);
        foreach (var child in obj.Transform.ChildList) Collect(child.SceneObject, owner, targets, nested);
    }

    /// <summary>
    /// An object's own components come before its children's, so a match higher on a branch wins.
    /// Unlike Collect, the search also goes into nested object contexts.
    /// </summary>
    private static Component? FindBelow(SceneObject obj, Type type, bool includeInactive)
    {
        // Cuts off the whole branch, which loses nothing: objects below an inactive one are not
        // active in the hierarchy either.
        if (!includeInactive && !obj.ActiveInHierarchy) return null;
        foreach (var component in obj.Components)
            if (!component.DestroyRequested && type.IsInstanceOfType(component)) return component;
        foreach (var child in obj.Transform.ChildList)
            if (FindBelow(child.SceneObject, type, includeInactive) is { } found) return found;
        return null;
    }
}
