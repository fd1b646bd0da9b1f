using System.Numerics;
using Mall.Engine;
using Mall.Engine.Scenes;
using Mall.Game.Characters;

namespace Mall.Game.Items;

/// <summary>
/// One visible object of one item type that can be carried, piled, flown and given back to its
/// pool. The camelCase fields are set on the item's template.
/// </summary>
public class PhysicItem : Component
{
    /// <summary>Size as the pile views use it: y is the height in a stack, x and z the footprint.</summary>
    public Vector3 bounds = new(0.3f, 0.3f, 0.3f);

    /// <summary>Local offset inside a container.</summary>
    public Vector3 pivotOffset;

    /// <summary>Local rotation inside any container, Euler degrees.</summary>
    public Vector3 pivotRotation;

    /// <summary>Local scale inside a guest's hand container.</summary>
    public Vector3 scaleInContainer = Vector3.One;

    /// <summary>Local offset inside a guest's hand container.</summary>
    public Vector3 pivotOffsetForGuests;

    public ItemType Type { get; set; }

    /// <summary>Which hand of a guest carries this kind of item.</summary>
    public HandType GuestHand { get; set; }

    /// <summary>Set by the item pool to its own return; only <see cref="Utilize"/> calls it.</summary>
    public Action<PhysicItem>? UtilizeCallbackDoNotCall { get; set; }

    /// <summary>The amount the object stands for: a cash item's worth, or what was merged into a pile's bottom item.</summary>
    public int Count { get; set; } = 1;

    /// <summary>Back to the pool when it came from one, else destroyed. Every consumer of an item ends here.</summary>
    public void Utilize()
    {
        if (UtilizeCallbackDoNotCall != null) UtilizeCallbackDoNotCall(this);
        else SceneObject.Destroy();
    }

    public Vector3 GetBounds() => bounds;

    public Vector3 GetPivotOffset() => pivotOffset;

    public Vector3 GetPivotOffsetForGuests() => pivotOffsetForGuests;

    public Vector3 GetScaleInContainer() => scaleInContainer;

    public Quaternion GetPivotRotation() => EulerAngles.ToQuaternion(pivotRotation);

    public bool IsLargeItem() => Type != ItemType.None;
}
