/*
 * Builds objects from prefabs and destroys them in two stages. A destroy request only sets flags
 * and queues the object or component; TearDownDestroyed later drains both queues, and requests
 * made by callbacks meanwhile extend its loop. The queues are popped from the end, so the latest
 * request goes first, and IsDestroyed keeps an entry that already went down with its ancestor from
 * being torn down twice.
 */
using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine;

public sealed partial class World
{
    private readonly List<SceneObject> objectsToDestroy = [];
    private readonly List<Component> componentsToDestroy = [];

    /// <summary>
    /// Builds a fresh copy of <paramref name="prefab"/> in the active scene at the given pose.
    /// Its components wake, then <paramref name="afterAwake"/> runs (the container injects
    /// there), then they are enabled.
    /// </summary>
    public SceneObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null, Action<SceneObject>? afterAwake = null)
    {
        // A parent's scene wins over the active one, so this throws only when there is no parent
        // and no active scene.
        var scene = parent?.SceneObject.Scene ?? Scenes.ActiveScene ?? throw new InvalidOperationException($"Can't instantiate {prefab.Name}: no scene is loaded.");
        // Disposed as the method returns, so the parent, pose and afterAwake callback are all set
        // before construction ends.
        using var construction = Components.BeginConstruction();
        var root = prefab.Build(scene);
        root.Prefab = prefab;
        if (parent != null) root.Transform.SetParent(parent, keepWorld: false);
        root.Transform.SetPositionAndRotation(position, rotation);
        if (afterAwake != null) construction.AfterAwake(() => afterAwake(root));
        return root;
    }

    public SceneObject Instantiate(Prefab prefab, Transform? parent = null, Action<SceneObject>? afterAwake = null) =>
        Instantiate(prefab, parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity, parent, afterAwake);

    /// <summary>Builds another copy of the template a live object was made from.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null, Action<SceneObject>? afterAwake = null) =>
        Instantiate(original.Prefab ?? throw new InvalidOperationException($"{original.Name} was not built from a template, so it can't be copied."), position, rotation, parent, afterAwake);

    internal void RequestDestroy(SceneObject obj)
    {
        // Tests the direct flag, not DestroyRequested, so a child already marked through its
        // ancestor can still be queued in its own right.
        if (obj.DestroyRequestedDirectly || obj.IsDestroyed) return;
        obj.DestroyRequestedDirectly = true;
        obj.VisitHierarchy(o => o.DestroyRequested = true);
        objectsToDestroy.Add(obj);
    }

    internal void RequestDestroy(Component component)
    {
        if (component.DestroyRequested || component.IsDestroyed) return;
        component.DestroyRequested = true;
        componentsToDestroy.Add(component);
    }

    /// <summary>Tears down everything destroyed so far: OnDisable, OnDestroy, children first.</summary>
    internal void TearDownDestroyed()
    {
        while (objectsToDestroy.Count > 0 || componentsToDestroy.Count > 0)
        {
            // Queued components go before any object, and this is checked again after each
            // teardown.
            if (componentsToDestroy.Count > 0)
            {
                var component = componentsToDestroy[^1];
                componentsToDestroy.RemoveAt(componentsToDestroy.Count - 1);
                if (component.IsDestroyed) continue;
                Components.TearDown(component);
                component.SceneObject.RemoveComponent(component);
                continue;
            }

            var obj = objectsToDestroy[^1];
            objectsToDestroy.RemoveAt(objectsToDestroy.Count - 1);
            if (obj.IsDestroyed) continue;
            RaiseTearingDown(obj);
            TearDown(obj);
        }
    }

    private void TearDown(SceneObject obj)
    {
        var children = obj.Transform.ChildList;
        // Runs backwards because each child detaches at the end of its own teardown, which would
        // shift the later indices.
        for (var i = children.Count - 1; i >= 0; i--) TearDown(children[i].SceneObject);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) Components.TearDown(components[i]);
        obj.IsDestroyed = true;
        // Set again here because a child attached after the request was never reached by
        // VisitHierarchy.
        obj.DestroyRequested = true;
        obj.Transform.Detach();
        obj.CancelDestroyToken();
        RaiseTornDown(obj);
    }
}
