using System.Numerics;
using Mall.Engine.Injection;
using Mall.Game.Factories;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;

namespace Mall.Game.AI.AIInteractable;

/// <summary>
/// The spot in front of a shelf where a guest takes a product: a copy of the nearest goods on
/// show, paid for with one of the shelf's charges. The display itself follows the charges. The
/// copies come from the item pool, and go back to it when they are utilized or leave with their guest.
/// </summary>
public sealed class ItemsOnShelf : PointOfInterest, IItemsProvider
{
    public Shelf Shelf = null!;

    private IItemsFactory itemsFactory = null!;

    [Inject]
    public void Construct(IItemsFactory itemsFactory) => this.itemsFactory = itemsFactory;

    public PhysicItem GetItem(Vector3 position)
    {
        var display = Shelf.Items;
        if (display.Length == 0) throw new InvalidOperationException($"The shelf {Shelf.Name} has no goods on display to copy.");
        var chosen = Nearest(display, position) ?? display[0];
        var template = chosen.SceneObject.Prefab ?? throw new InvalidOperationException($"The goods {chosen.Name} on the shelf {Shelf.Name} were not built from a template, so they can't be copied.");
        var copy = itemsFactory.Pop(template);
        copy.Transform.SetPositionAndRotation(chosen.Transform.Position, chosen.Transform.Rotation);
        copy.Transform.LocalScale = chosen.GetScaleInContainer();
        Shelf.Take(1);
        return copy;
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
