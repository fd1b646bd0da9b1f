using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Physics;

/// <summary>
/// The physics of one world, made with it: the live colliders and bodies, the fixed-step work
/// (bodies move and slide, then trigger pairs are diffed and dispatched) and the overlap and ray
/// queries. Colliders and bodies join when they go live and leave when they go dark.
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
public sealed class PhysicsWorld
{
    /// <summary>Side of a spatial-hash cell on X and Z, in units.</summary>
    public const float CellSize = 2f;

    /// <summary>Gap a sliding body keeps from what it touches.</summary>
    public const float Skin = BodyMover.Skin;

    private readonly ColliderRegistry registry;
    private readonly BodyMover mover;
    private readonly TriggerTracker triggers;
    private readonly PhysicsQueries queries;

    internal PhysicsWorld(World world)
    {
        registry = new ColliderRegistry(this, CellSize);
        mover = new BodyMover(registry);
        triggers = new TriggerTracker(registry, world.Log);
        queries = new PhysicsQueries(registry);
    }

    public int ColliderCount => registry.ColliderCount;

    public int BodyCount => registry.Bodies.Count;

    /// <summary>The colliders overlapping a sphere; returns how many were written to <paramref name="results"/>.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Layers.Everything, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        queries.OverlapSphere(center, radius, results, layerMask, queryTriggers);

    /// <summary>The colliders overlapping a box turned by <paramref name="rotation"/>; returns how many were written.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Collider[] results, int layerMask = Layers.Everything, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        queries.OverlapBox(center, halfExtents, rotation, results, layerMask, queryTriggers);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/> (not those the ray starts inside).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = Layers.Everything, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        queries.Raycast(origin, direction, maxDistance, out hit, layerMask, queryTriggers);

    /// <summary>Every collider along the ray, nearest first (ties by collider id); returns how many were written.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, RaycastHit[] results, int layerMask = Layers.Everything, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        queries.RaycastAll(origin, direction, maxDistance, results, layerMask, queryTriggers);

    /// <summary>One fixed step: shapes catch up with their transforms, bodies move, trigger pairs are diffed and dispatched.</summary>
    internal void Step(float deltaTime)
    {
        registry.SyncTransforms();
        mover.MoveBodies(deltaTime);
        triggers.FindContacts();
        triggers.DispatchPending();
    }

    internal void Register(Collider collider)
    {
        if (collider.RegistryIndex < 0) registry.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.RegistryIndex < 0) return;
        triggers.EndContacts(collider, null);
        registry.Remove(collider);
        triggers.DispatchPending();
    }

    internal void Register(Body body)
    {
        if (body.RegistryIndex < 0) registry.Add(body);
    }

    internal void Unregister(Body body)
    {
        if (body.RegistryIndex < 0) return;
        triggers.EndContacts(null, body);
        registry.Remove(body);
        triggers.DispatchPending();
    }
}
