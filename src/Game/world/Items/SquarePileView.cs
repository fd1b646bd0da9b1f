using System.Numerics;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Items;

/// <summary>
/// A box filled in rows (along z), columns (along x) and layers (upwards) with cells the size of
/// the bottom item, as a heap of cash on a counter. Items beyond the box's height are reported
/// as overwhelmed, and so is every item when the bottom one is too wide for even one column.
/// </summary>
public sealed class SquarePileView : ItemsPileView
{
    private bool warnedTooWide;

    /// <summary>The box: <c>x</c> wide and <c>z</c> deep centred on the view, <c>y</c> high from its origin up.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>The box's near corner on the floor.</summary>
    public Vector3 StartPos => new(-Size.X / 2f, 0f, -Size.Z / 2f);

    public override Vector3 GetContainerLocalPosition(int slotIndex, out bool isOverwhelmed)
    {
        isOverwhelmed = false;
        if (slots.Count == 0) return StartPos;

        var b = slots[0].GetBounds();
        var halfX = Size.X / 2f;
        var halfZ = Size.Z / 2f;
        var firstColumn = -halfX + b.X / 2f;

        // No layer could ever start a column, so the walk below would never end.
        if (!(firstColumn < halfX))
        {
            WarnTooWide(slots[0]);
            isOverwhelmed = true;
            return StartPos;
        }

        float y = -b.Y, x = -halfX, z = -halfZ;
        for (var cell = 0; cell <= slotIndex; cell++)
        {
            if (cell > 0)
            {
                z += b.Z;
                if (z < halfZ) continue;
                z = -halfZ + b.Z / 2f;
                x += b.X;
                if (x < halfX) continue;
            }

            y += b.Y;
            if (y > Size.Y) isOverwhelmed = true;
            x = firstColumn;
            z = -halfZ + b.Z / 2f;
        }

        return new Vector3(x, y, z);
    }

    /// <summary>The next free cell.</summary>
    public override Vector3 GetHeadLocalPosition() => GetContainerLocalPosition(slots.Count, out _);

    private void WarnTooWide(PhysicItem bottom)
    {
        if (warnedTooWide) return;
        warnedTooWide = true;
        World.Log.LogWarning(
            "{View}: {Item} is {Width} wide, too wide for a pile {Size} wide; every item is reported as overflow",
            this, bottom, bottom.GetBounds().X, Size.X);
    }
}
