using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.Characters;

/// <summary>
/// A guest's two hands, one stack of items each, parented to points that follow the hand bones
/// of the guest's skin; the animator's cargo bools and arm layers follow what each hand holds.
/// A cart may stand in as the middle position while it is attached.
/// </summary>
public sealed class Hands : IInitializable
{
    public const int RightHandLayer = 1;
    public const int LeftHandLayer = 2;

    private readonly Dictionary<HandType, HandContainer> hands = [];

    // The containers the hands were made with, for when an override is undone.
    private readonly Dictionary<HandType, HandContainer> own = [];
    private ICharacterView characterView = null!;
    private Transform transform = null!;

    [Inject]
    public void Construct(ICharacterView characterView, Transform transform)
    {
        this.characterView = characterView;
        this.transform = transform;
    }

    public void Initialize()
    {
        hands[HandType.RightHand] = own[HandType.RightHand] = CreateContainer(Bone.RightHand);
        hands[HandType.LeftHand] = own[HandType.LeftHand] = CreateContainer(Bone.LeftHand);
        UpdateAnimations();
    }

    /// <summary>Where that hand holds things; the middle position without a cart lies halfway between the hands.</summary>
    public Vector3 GetPosition(HandType hand)
    {
        if (hand == HandType.MiddlePosition && !hands.ContainsKey(HandType.MiddlePosition))
            return (hands[HandType.RightHand].Bone.Position + hands[HandType.LeftHand].Bone.Position) * 0.5f;
        return hands[hand].Bone.Position;
    }

    public Transform GetHandContainer(HandType hand) => hands[hand].Bone;

    /// <summary>Puts the item into the hand it belongs in (its <see cref="PhysicItem.GuestHand"/>).</summary>
    public void PutItem(PhysicItem item)
    {
        var container = hands[item.GuestHand];
        item.Transform.SetParent(container.Bone, keepWorld: false);
        item.Transform.LocalPosition = item.pivotOffsetForGuests;
        item.Transform.LocalRotation = item.GetPivotRotation();
        item.Transform.LocalScale = item.scaleInContainer;
        container.Items.Push(item);
        container.OnAdd?.Invoke(item);
        UpdateAnimations();
    }

    public PhysicItem? PeekItem(HandType handType) =>
        hands.TryGetValue(handType, out var container) && container.Items.TryPeek(out var item) ? item : null;

    public bool IsHandHasCargo(HandType handType) => PeekItem(handType) != null;

    /// <summary>Takes the top item out of the hand, keeping its world pose; the animator is refreshed by the next <see cref="PutItem"/>.</summary>
    public PhysicItem? TakeItem(HandType handType)
    {
        if (!hands.TryGetValue(handType, out var container) || !container.Items.TryPop(out var item)) return null;
        item.Transform.SetParent(null, keepWorld: true);
        return item;
    }

    public int CountItems(HandType hand) => hands.TryGetValue(hand, out var container) ? container.Items.Count : 0;

    /// <summary>Replaces (or adds) the container of a hand by an empty one on <paramref name="parent"/>.</summary>
    public void OverrideHandContainer(HandType handType, Transform parent, Action<PhysicItem>? onItemAddCallback)
    {
        parent.EnsureChildCapacity(parent.ChildCount + HandContainer.Room);
        hands[handType] = new HandContainer(parent, onItemAddCallback);
    }

    /// <summary>
    /// Undoes <see cref="OverrideHandContainer"/>: the hand gets its own container back, and the
    /// middle position none (it lies halfway between the hands again). Items still in the
    /// override are no longer the hand's; take them out first.
    /// </summary>
    public void RestoreHandContainer(HandType handType)
    {
        if (own.TryGetValue(handType, out var container)) hands[handType] = container;
        else hands.Remove(handType);
        UpdateAnimations();
    }

    public void UpdateAnimations()
    {
        UpdateHand(HandType.LeftHand, "LeftHandCargo", "LeftLargeCargo", LeftHandLayer);
        UpdateHand(HandType.RightHand, "RightHandCargo", "RightLargeCargo", RightHandLayer);
    }

    // The parameter names are whole constants: built per call, they would cost a string each time a guest takes or gives something.
    private void UpdateHand(HandType hand, string cargo, string largeCargo, int layer)
    {
        var top = PeekItem(hand);
        var count = CountItems(hand);
        characterView.SetBool(cargo, count > 0);
        characterView.SetBool(largeCargo, count > 0 && top!.IsLargeItem());
        characterView.SetLayerWeight(layer, count > 0 ? 1f : 0f);
    }

    /// <summary>A point that follows the bone's position but keeps its own rotation, under the guest.</summary>
    private HandContainer CreateContainer(Bone bone)
    {
        var obj = transform.SceneObject.Scene.Create(bone.ToString());
        obj.AddComponent(new BoneAttacher { SyncRotation = false, Bone = characterView.GetBone(bone) });
        obj.Transform.SetParent(transform, keepWorld: true);
        obj.Transform.EnsureChildCapacity(HandContainer.Room);
        return new HandContainer(obj.Transform, null);
    }

    /// <summary>One hand: the point items hang from, its stack (last put on top) and what to call for each item put in.</summary>
    public sealed class HandContainer(Transform bone, Action<PhysicItem>? onAdd)
    {
        public Transform Bone { get; } = bone;

        /// <summary>How many items a hand has room for from the start, so that a guest's first goods (and its bag) cost no growing.</summary>
        public const int Room = 4;

        public Stack<PhysicItem> Items { get; } = new(Room);

        public Action<PhysicItem>? OnAdd { get; } = onAdd;
    }
}
