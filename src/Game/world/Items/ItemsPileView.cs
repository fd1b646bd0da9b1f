using System.Numerics;
using Mall.Engine.Collections;
using Mall.Engine.Scenes;

namespace Mall.Game.Items;

/// <summary>
/// What a pile looks like: keeps one invisible container per slot index, moves each newly
/// settled item into its container, and keeps the <see cref="Head"/> marker where the next
/// flight should aim. Layouts derive from it.
/// </summary>
public abstract class ItemsPileView : Component
{
    private readonly Dictionary<int, Transform> containers = [];

    /// <summary>The pile's settled items; index 0 is the bottom one.</summary>
    protected ReactiveList<PhysicItem> slots = null!;

    /// <summary>Where incoming items aim; made by <see cref="Init"/>.</summary>
    public Transform Head { get; private set; } = null!;

    /// <summary>Raised when a newly settled item has no room in the layout.</summary>
    public event Action<PhysicItem>? Overwhelmed;

    public virtual void Init(ReactiveList<PhysicItem> slots)
    {
        var head = SceneObject.Scene.Create("Head");
        head.Transform.SetParent(Transform, keepWorld: true);
        head.Transform.LocalPosition = Vector3.Zero;
        Head = head.Transform;

        slots.Added += OnItemAdd;
        slots.Removed += OnItemRemoved;
        slots.Moved += OnItemMoved;
        this.slots = slots;
    }

    /// <summary>The container of a slot index, made on first use and kept.</summary>
    public virtual Transform GetContainer(int slotIndex)
    {
        if (containers.TryGetValue(slotIndex, out var container)) return container;
        container = SceneObject.Scene.Create(string.Format("Slot dummy {0}", slotIndex), SceneObject).Transform;
        container.LocalRotation = Quaternion.Identity;
        containers[slotIndex] = container;
        return container;
    }

    /// <summary>Where the container of a slot index stands, and whether the layout has room for it.</summary>
    public virtual Vector3 GetContainerLocalPosition(int slotIndex, out bool isOverwhelmed)
    {
        isOverwhelmed = false;
        return Vector3.Zero;
    }

    /// <summary>Where the next incoming item should aim.</summary>
    public virtual Vector3 GetHeadLocalPosition() => Vector3.Zero;

    protected virtual void OnItemAdd(ListAddEvent<PhysicItem> added)
    {
        var container = GetContainer(added.Index);
        container.LocalPosition = GetContainerLocalPosition(added.Index, out var isOverwhelmed);
        if (isOverwhelmed)
        {
            Overwhelmed?.Invoke(added.Value);
            return;
        }

        var item = added.Value;
        item.Transform.SetParent(container, keepWorld: true);
        item.Transform.LocalPosition = -item.GetPivotOffset();
        item.Transform.LocalRotation = item.GetPivotRotation();
        Head.LocalPosition = GetHeadLocalPosition();
    }

    protected virtual void OnItemRemoved(ListRemoveEvent<PhysicItem> removed) => removed.Value.Transform.SetParent(null, keepWorld: true);

    protected virtual void OnItemMoved(ListMoveEvent<PhysicItem> moved)
    {
    }

    protected override void OnDestroy()
    {
        if (slots == null) return;
        slots.Added -= OnItemAdd;
        slots.Removed -= OnItemRemoved;
        slots.Moved -= OnItemMoved;
    }
}
