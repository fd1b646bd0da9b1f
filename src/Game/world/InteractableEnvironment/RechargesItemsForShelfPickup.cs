using System.Diagnostics.CodeAnalysis;
using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.InteractableEnvironment;

/// <summary>
/// The restock spot of a shop: hands out only what its shelves still need, counting what the
/// character already carries (flying in included), so nobody walks off with more than the
/// shelves can take.
/// </summary>
public sealed class RechargesItemsForShelfPickup : Pickup
{
    public Transform spawnPoint = null!;

    /// <summary>The restock this spot hands out: live, inactive template objects, first needed first.</summary>
    public PhysicItem[] stampels = [];

    public Shelf[] shelves = [];

    /// <summary>Restock items of the template's kind that the shelves not yet full would take.</summary>
    public int ShelvesNeedStampelGetCount(PhysicItem stampel)
    {
        var kind = PickupStampels.KindOf(stampel);
        var need = 0;
        foreach (var shelf in shelves)
        {
            if (!shelf.IsContainsItemOfType(kind) || shelf.Charges >= shelf.MaxCharges) continue;
            need += shelf.GetItemsCountToFullRecharge();
        }

        return need;
    }

    public bool CanGet(HandsPile ownerHands) => NextNeeded(ownerHands) is { } stampel && ownerHands.CanPut(stampel);

    public bool TryGet(HandsPile ownerHands, [NotNullWhen(true)] out PhysicItem? result)
    {
        result = NextNeeded(ownerHands) is { } stampel ? PickupStampels.Make(stampel, spawnPoint) : null;
        return result != null;
    }

    /// <summary>The first template of a holding shelf; none when no template fits it.</summary>
    public PhysicItem? GetForSpecificShelf(Shelf shelf)
    {
        foreach (var stampel in stampels)
            if (shelf.IsContainsItemOfType(stampel.Type)) return PickupStampels.Make(stampel, spawnPoint);
        return null;
    }

    /// <summary>The first template whose kind the shelves need more of than the hands already hold.</summary>
    private PhysicItem? NextNeeded(HandsPile ownerHands)
    {
        var held = ownerHands.GetEnumeratorIncludeTransitions().ToList();
        foreach (var stampel in stampels)
        {
            var need = ShelvesNeedStampelGetCount(stampel);
            if (need == 0) continue;
            var kind = PickupStampels.KindOf(stampel);
            if (held.Count(item => item.Type == kind) >= need) continue;
            return stampel;
        }

        return null;
    }
}
