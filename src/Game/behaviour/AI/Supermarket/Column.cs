using System.Numerics;
using Mall.Game.AI.AIInteractable;

namespace Mall.Game.AI.Supermarket;

/// <summary>
/// An aisle end of the supermarket: guests enter and leave an aisle through its two ends, and
/// each end knows the shelf points of its aisle.
/// </summary>
public sealed class Column : PointOfInterest
{
    /// <summary>How far across (world x) a shelf point may lie from the column and still be in its aisle.</summary>
    public const float AisleHalfWidth = 2.5f;

    /// <summary>The shelf points of this column's aisle, filled by <see cref="FindPoints"/> when the template is built.</summary>
    public ItemsOnShelf[] LinkedPoints = [];

    /// <summary>Links the active shelf points under the column's parent that lie in its aisle, in hierarchy order.</summary>
    public void FindPoints()
    {
        var parent = Transform.Parent ?? throw new InvalidOperationException($"The column {Name} has no parent to look for shelf points under.");
        var x = Transform.Position.X;
        LinkedPoints = [.. parent.SceneObject.GetComponentsInChildren<ItemsOnShelf>().Where(p => MathF.Abs(p.Transform.Position.X - x) < AisleHalfWidth)];
    }

    public bool Links(ItemsOnShelf point) => Array.IndexOf(LinkedPoints, point) >= 0;

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>; zero when they (nearly) coincide.</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var offset = to - from;
        var length = offset.Length();
        return length > 0.00001f ? offset / length : Vector3.Zero;
    }
}
