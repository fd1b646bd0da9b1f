using System.Numerics;
using Mall.Engine.Collections;
using Mall.Engine.Scenes;

namespace Mall.Engine.Physics;

/// <summary>
/// Makes its object's colliders, and those of its children down to the next body, one moving
/// body: the thing that enters and leaves triggers. A kinematic body goes wherever its transform
/// is put (guests and staff). A dynamic body is driven by <see cref="Velocity"/>, set each fixed
/// step, and slides along solid colliders instead of passing through them (the hero). Bodies
/// never rotate; a dynamic body keeps its height unless <see cref="FreezePositionY"/> is cleared.
/// </summary>
public sealed class Body : Component, ISlotted
{
    private readonly List<Collider> colliders = [];
    private Vector3 pendingMove;

    /// <summary>Kinematic bodies follow their transform and push nothing; dynamic ones move by velocity.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Units per second a dynamic body moves at in the next fixed steps (kinematic bodies ignore it).</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Keeps a dynamic body's height: only X and Z motion and pushes apply (the mall is flat).</summary>
    public bool FreezePositionY { get; set; } = true;

    public Vector3 Position => Transform.Position;

    /// <summary>The live colliders this body moves, in the order they first went live.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    internal List<Collider> ColliderList => colliders;

    internal int Id { get; set; } = -1;

    internal PhysicsWorld? Registry { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    int ISlotted.RegistryIndex { get => RegistryIndex; set => RegistryIndex = value; }

    /// <summary>Trigger pairs this body is in.</summary>
    internal int PairCount { get; set; }

    internal bool HasPendingMove { get; private set; }

    /// <summary>
    /// Moves the body to <paramref name="position"/> at the next fixed step: a kinematic body jumps
    /// there, a dynamic one slides there (for that step instead of its velocity; its height stays
    /// while <see cref="FreezePositionY"/> is set).
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        pendingMove = position;
        HasPendingMove = true;
    }

    internal Vector3 TakePendingMove()
    {
        HasPendingMove = false;
        return pendingMove;
    }

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable()
    {
        HasPendingMove = false;
        Registry?.Unregister(this);
    }
}
