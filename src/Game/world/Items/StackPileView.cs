using System.Numerics;
using Mall.Engine.Collections;

namespace Mall.Game.Items;

/// <summary>A vertical stack, as in a character's arms: each item stands on the ones below it.</summary>
public sealed class StackPileView : ItemsPileView
{
    public override Vector3 GetContainerLocalPosition(int slotIndex, out bool isOverwhelmed)
    {
        isOverwhelmed = false;
        return Vector3.UnitY * GetYOffset(slotIndex);
    }

    /// <summary>Half again above the top of the stack, so incoming items drop onto it.</summary>
    public override Vector3 GetHeadLocalPosition() => Vector3.UnitY * (1.5f * GetYOffset(slots.Count));

    /// <summary>The height of the settled items below <paramref name="slotIndex"/>.</summary>
    public float GetYOffset(int slotIndex)
    {
        var below = Math.Min(slotIndex, slots.Count);
        var offset = 0f;
        for (var i = 0; i < below; i++) offset += slots[i].GetBounds().Y;
        return offset;
    }

    protected override void OnItemMoved(ListMoveEvent<PhysicItem> moved)
    {
        var container = GetContainer(moved.NewIndex);
        container.LocalPosition = Vector3.UnitY * GetYOffset(moved.NewIndex);
        moved.Value.Transform.SetParent(container, keepWorld: false);
    }
}
