using System.Numerics;
using Mall.Engine.Collections;
using Mall.Engine.Scenes;

namespace Mall.Game.Items;

/// <summary>Items vanish into a hidden container when they land, and show again where they were when taken out.</summary>
public sealed class HiddenPileView : ItemsPileView
{
    /// <summary>Where the hidden items are kept.</summary>
    public Transform container = null!;

    private Transform longTermContainer = null!;

    public override void Init(ReactiveList<PhysicItem> slots)
    {
        base.Init(slots);
        var store = SceneObject.Scene.Create("Long term container (autogen)");
        store.SetActive(false);
        store.Transform.SetParent(container, keepWorld: true);
        longTermContainer = store.Transform;
        Head.Position = container.Position;
    }

    public override Vector3 GetContainerLocalPosition(int slotIndex, out bool isOverwhelmed)
    {
        isOverwhelmed = false;
        return container.LocalPosition;
    }

    public override Vector3 GetHeadLocalPosition() => container.LocalPosition;

    protected override void OnItemAdd(ListAddEvent<PhysicItem> added) => added.Value.Transform.SetParent(longTermContainer, keepWorld: true);
}
