using Mall.Engine.Collections;
namespace Mall.Engine.Physics;

// What the physics world keeps on each collider, so that its per-step work needs no lookups.
public abstract partial class Collider : ISlotted
{
    /// <summary>Order of first registration: ties in queries and trigger dispatch are broken by it.</summary>
    internal int Id { get; set; } = -1;

    internal PhysicsWorld? Registry { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    int ISlotted.RegistryIndex { get => RegistryIndex; set => RegistryIndex = value; }

    internal WorldShape Shape;

    internal int ShapeVersion { get; private set; }

    internal int SyncedShapeVersion { get; set; } = -1;

    internal int SyncedTransformVersion { get; set; } = -1;

    internal SpatialHash? HashedIn { get; set; }

    internal CellRange Cells { get; set; }

    internal int QueryMark;

    /// <summary>Trigger contacts this collider takes part in, on either side.</summary>
    internal int ContactCount { get; set; }
}
