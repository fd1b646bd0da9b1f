using Mall.Engine.Collections;
using Mall.Engine.Scenes;

namespace Mall.Engine.Physics;

/// <summary>
/// The live colliders and bodies of one physics world: which body each collider moves with,
/// each collider's world shape, and the two spatial hashes on X/Z (solids and triggers) that the
/// mover, the trigger tracker and the queries read.
/// </summary>
internal sealed class ColliderRegistry(PhysicsWorld owner, float cellSize)
{
    private readonly SlotList<Collider> colliders = new();
    private readonly SlotList<Body> bodies = new();
    private readonly List<Collider> scratchColliders = [];
    private int nextId;
    private int queryMark;

    public SpatialHash Triggers { get; } = new(cellSize);

    public SpatialHash Solids { get; } = new(cellSize);

    public SlotList<Body> Bodies => bodies;

    public int ColliderCount => colliders.Count;

    /// <summary>Brings every collider's world shape and hash cells up to date with its transform.</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < colliders.Count; i++) Refresh(colliders[i], force: false);
    }

    public void Add(Collider collider)
    {
        if (collider.Id < 0) collider.Id = nextId++;
        collider.Registry = owner;
        colliders.Add(collider);
        ResolveBody(collider);
        Refresh(collider, force: true);
    }

    public void Remove(Collider collider)
    {
        collider.HashedIn?.Remove(collider, collider.Cells);
        collider.HashedIn = null;
        Attach(collider, null);
        colliders.Remove(collider);
    }

    public void Add(Body body)
    {
        if (body.Id < 0) body.Id = nextId++;
        body.Registry = owner;
        bodies.Add(body);
        ResolveBodiesBelow(body.SceneObject);
    }

    public void Remove(Body body)
    {
        bodies.Remove(body);

        // Its colliders turn static, or join a body further up.
        var list = body.ColliderList;
        while (list.Count > 0)
        {
            var collider = list[^1];
            Attach(collider, null);
            ResolveBody(collider);
        }
    }

    public void RefreshBody(Body body)
    {
        var list = body.ColliderList;
        for (var i = 0; i < list.Count; i++) Refresh(list[i], force: false);
    }

    /// <summary>A fresh stamp for de-duplicating colliders seen through several cells.</summary>
    public int NextQueryMark()
    {
        if (queryMark == int.MaxValue)
        {
            queryMark = 0;
            for (var i = 0; i < colliders.Count; i++) colliders[i].QueryMark = 0;
        }

        return ++queryMark;
    }

    private void ResolveBodiesBelow(SceneObject root)
    {
        scratchColliders.Clear();
        root.GetComponentsInChildren(scratchColliders);
        for (var i = 0; i < scratchColliders.Count; i++)
            if (scratchColliders[i].Registry == owner && scratchColliders[i].RegistryIndex >= 0) ResolveBody(scratchColliders[i]);
        scratchColliders.Clear();
    }

    /// <summary>Attaches the collider to the nearest live body on its object or an ancestor.</summary>
    private void ResolveBody(Collider collider)
    {
        Body? found = null;
        for (var t = collider.Transform; t != null && found == null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Body { RegistryIndex: >= 0 } body && body.Registry == owner)
                {
                    found = body;
                    break;
                }
        }

        Attach(collider, found);
    }

    private static void Attach(Collider collider, Body? body)
    {
        if (collider.AttachedBody == body) return;
        collider.AttachedBody?.ColliderList.Remove(collider);
        collider.AttachedBody = body;
        if (body == null) return;
        var list = body.ColliderList;
        var index = list.Count;
        while (index > 0 && list[index - 1].Id > collider.Id) index--;
        list.Insert(index, collider);
    }

    /// <summary>Recomputes the world shape and cells when the transform or the shape changed (or when forced).</summary>
    private void Refresh(Collider collider, bool force)
    {
        var transform = collider.Transform;
        var version = transform.Version;
        var moved = version != collider.SyncedTransformVersion;
        if (!force && !moved && collider.ShapeVersion == collider.SyncedShapeVersion) return;

        // A changed transform may also be a new parent: the collider may now belong to another body.
        if (moved && !force) ResolveBody(collider);
        collider.Shape = collider.ComputeShape(transform.LocalToWorld);
        collider.SyncedTransformVersion = version;
        collider.SyncedShapeVersion = collider.ShapeVersion;

        var hash = collider.IsTrigger ? Triggers : Solids;
        hash.Include(collider.Shape);
        var range = hash.RangeOf(collider.Shape.Min, collider.Shape.Max);
        if (collider.HashedIn == hash && collider.Cells == range) return;
        collider.HashedIn?.Remove(collider, collider.Cells);
        hash.Insert(collider, range);
        collider.HashedIn = hash;
        collider.Cells = range;
    }
}
