using Mall.Engine.Collections;
using Mall.Engine.Scenes;

namespace Mall.Engine.Physics;

/// <summary>
/// The physics of one world: the live colliders and bodies, a spatial hash on X/Z for queries and
/// trigger pairs, and the fixed-step work (bodies move and slide, then trigger pairs are diffed
/// and dispatched). It joins the world's fixed step the first time it is asked for, which a
/// collider or body does when it goes live.
/// </summary>
/// <remarks>
/// Trigger pairs: a body (kinematic or dynamic) and a trigger collider of another object that
/// any of the body's colliders overlap. A pair enters at the step its first collider overlaps and
/// exits when the last one leaves; a collider or body that is disabled, deactivated or destroyed
/// ends its pairs with exit at once (destroyed objects at the end of the frame). The body's object
/// hears <c>OnTriggerEnter/Exit(trigger)</c>, then the trigger's object hears it with the body's
/// collider it was told about on enter (the lowest-id one overlapping then). Every alive component
/// of the object hears it, enabled or not. A step's events go exits first, then by body, then by
/// trigger, in the order they first went live. A failing handler is logged and the rest still run.
/// </remarks>
public sealed partial class PhysicsWorld : IFrameSystem
{
    /// <summary>Side of a spatial-hash cell on X and Z, in units.</summary>
    public const float CellSize = 2f;

    /// <summary>Physics runs after the other fixed-step systems registered with a lower order.</summary>
    public const int FixedStepOrder = 1000;

    private readonly World world;
    private readonly SlotList<Collider> colliders = new();
    private readonly SlotList<Body> bodies = new();
    private readonly List<Collider> scratchColliders = [];
    private readonly SpatialHash triggers = new(CellSize);
    private readonly SpatialHash solids = new(CellSize);
    private int nextId;
    private int queryMark;

    private PhysicsWorld(World world)
    {
        this.world = world;
        world.AddSystem(FramePhase.FixedStep, this, FixedStepOrder);
    }

    /// <summary>The physics of <paramref name="world"/>, made (and hooked into its fixed step) on first use.</summary>
    // The factory lives in its own method: a lambda here would capture the world, and so allocate, on every call.
    public static PhysicsWorld Of(World world) => world.Services.Get<PhysicsWorld>() ?? Create(world);

    private static PhysicsWorld Create(World world) => world.Services.GetOrAdd(() => new PhysicsWorld(world));

    public int ColliderCount => colliders.Count;

    public int BodyCount => bodies.Count;

    void IFrameSystem.Run(World frameWorld) => Step(frameWorld.Time.FixedDeltaTime);

    private void Step(float deltaTime)
    {
        SyncTransforms();
        MoveBodies(deltaTime);
        FindTriggerContacts();
        DispatchPending();
    }

    /// <summary>Brings every collider's world shape and hash cells up to date with its transform.</summary>
    internal void SyncTransforms()
    {
        for (var i = 0; i < colliders.Count; i++) Refresh(colliders[i], force: false);
    }

    internal void Register(Collider collider)
    {
        if (collider.RegistryIndex >= 0) return;
        if (collider.Id < 0) collider.Id = nextId++;
        collider.Registry = this;
        colliders.Add(collider);
        ResolveBody(collider);
        Refresh(collider, force: true);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.RegistryIndex < 0) return;
        EndContacts(collider, null);
        collider.HashedIn?.Remove(collider, collider.Cells);
        collider.HashedIn = null;
        Attach(collider, null);
        colliders.Remove(collider);
        DispatchPending();
    }

    internal void Register(Body body)
    {
        if (body.RegistryIndex >= 0) return;
        if (body.Id < 0) body.Id = nextId++;
        body.Registry = this;
        bodies.Add(body);
        ResolveBodiesBelow(body.SceneObject);
    }

    internal void Unregister(Body body)
    {
        if (body.RegistryIndex < 0) return;
        EndContacts(null, body);
        bodies.Remove(body);

        // Its colliders turn static, or join a body further up.
        var list = body.ColliderList;
        while (list.Count > 0)
        {
            var collider = list[^1];
            Attach(collider, null);
            ResolveBody(collider);
        }

        DispatchPending();
    }

    private void ResolveBodiesBelow(SceneObject root)
    {
        scratchColliders.Clear();
        root.GetComponentsInChildren(scratchColliders);
        for (var i = 0; i < scratchColliders.Count; i++)
            if (scratchColliders[i].Registry == this && scratchColliders[i].RegistryIndex >= 0) ResolveBody(scratchColliders[i]);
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
                if (components[i] is Body { RegistryIndex: >= 0 } body && body.Registry == this)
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

        var hash = collider.IsTrigger ? triggers : solids;
        hash.Include(collider.Shape);
        var range = hash.RangeOf(collider.Shape.Min, collider.Shape.Max);
        if (collider.HashedIn == hash && collider.Cells == range) return;
        collider.HashedIn?.Remove(collider, collider.Cells);
        hash.Insert(collider, range);
        collider.HashedIn = hash;
        collider.Cells = range;
    }

    private void RefreshBody(Body body)
    {
        var list = body.ColliderList;
        for (var i = 0; i < list.Count; i++) Refresh(list[i], force: false);
    }

    /// <summary>A fresh stamp for de-duplicating colliders seen through several cells.</summary>
    private int NextQueryMark()
    {
        if (queryMark == int.MaxValue)
        {
            queryMark = 0;
            for (var i = 0; i < colliders.Count; i++) colliders[i].QueryMark = 0;
        }

        return ++queryMark;
    }
}
