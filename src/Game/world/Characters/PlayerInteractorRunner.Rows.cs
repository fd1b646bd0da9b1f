using Mall.Engine.Physics;
using Mall.Game.Estates;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Items;

namespace Mall.Game.Characters;

public sealed partial class PlayerInteractorRunner
{
    /// <summary>
    /// Which interaction a zone calls for, tried from the top; the first row whose tag the zone
    /// carries and whose builder finds its component wins. The order matters where one tag serves
    /// several kinds of zone: a stock pickup's row goes before the restock and vehicle pickups'
    /// rows, a cash desk's before a stall's, a build area's before a purchase spot's.
    /// </summary>
    private static readonly Row[] Rows =
    [
        new(PILE_TAG, static (runner, zone) =>
            zone.SceneObject.GetComponent<ItemsPile>() is { } pile
                ? new PileInteractor(pile, runner.wallet, runner.Transform, runner.itemsTransitor)
                : null),
        new(BUY_RECT_TAG, static (runner, zone) =>
            zone.SceneObject.GetComponent<BuyRect>() is { } spot && runner.controllingByPlayer != null
                ? new BuyRectInteractor(spot, runner.controllingByPlayer, runner.wallet, runner.playerLevel)
                : null),
    ];

    private IInteractor? Build(Collider zone)
    {
        foreach (var row in Rows)
        {
            if (!zone.SceneObject.CompareTag(row.Tag)) continue;
            var interactor = row.Build(this, zone);
            if (interactor != null) return interactor;
        }

        return null;
    }

    /// <summary>A zone's tag, and the builder of its interactor: null when the zone lacks the row's component.</summary>
    private sealed record Row(string Tag, Func<PlayerInteractorRunner, Collider, IInteractor?> Build);
}
