using System.Numerics;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;

namespace Mall.Game.AI.AIInteractable;

/// <summary>
/// The spot in front of a shelf where a guest takes a product: a copy of the nearest goods on
/// show, paid for with one of the shelf's charges. The display itself follows the charges.
/// </summary>
public sealed class ItemsOnShelf : PointOfInterest, IItemsProvider
{
    public Shelf Shelf = null!;

    public PhysicItem GetItem(Vector3 position)
    {
        var display = Shelf.Items;
        if (display.Length == 0) throw new InvalidOperationException($"The shelf {Shelf.Name} has no goods on display to copy.");
        var chosen = Nearest(display, position) ?? display[0];
        var copy = World.Instantiate(chosen.SceneObject, chosen.Transform.Position, chosen.Transform.Rotation);
        copy.SetActive(true);
        copy.Transform.LocalScale = chosen.GetScaleInContainer();
        Shelf.Take(1);
        return copy.GetComponent<PhysicItem>()!;
    }

    private static PhysicItem? Nearest(PhysicItem[] display, Vector3 position)
    {
        PhysicItem? best = null;
        var bestDistance = float.MaxValue;
        foreach (var item in display)
        {
            if (!item.SceneObject.ActiveSelf) continue;
            var distance = Vector3.Distance(item.Transform.Position, position);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = item;
        }

        return best;
    }
}
