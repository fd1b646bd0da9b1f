using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Cleaning;
using Mall.Game.Estates;
using Mall.Game.GameInfrastructure;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.UI.Factories;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>
/// Which interactor a trigger zone calls for, and the one place interactors are made: the hero's
/// runner asks it for every zone the hero enters, and staff can ask it for the zones they work in,
/// each owning what it gets. Rows are tried from the top; the first whose tag the zone carries and
/// whose builder finds what it needs on the zone and on the owner wins. The order matters where
/// one tag serves several kinds of zone: a build area's row goes before a purchase spot's.
/// </summary>
public sealed class InteractorCatalogue(
    Wallet wallet,
    ItemsTransitor itemsTransitor,
    IGameCompositor<MallSceneStates> sceneCompositor,
    PlayerLevel playerLevel,
    ITransformAttachedProgressBarFactory progressBarFactory)
{
    private readonly Wallet wallet = wallet;
    private readonly ItemsTransitor itemsTransitor = itemsTransitor;
    private readonly IGameCompositor<MallSceneStates> sceneCompositor = sceneCompositor;
    private readonly PlayerLevel playerLevel = playerLevel;
    private readonly ITransformAttachedProgressBarFactory progressBarFactory = progressBarFactory;

    /// <summary>How fast the hero serves at a stall: one guest a second.</summary>
    private const float HeroStallServiceTime = 1f;

    // Goods move between zones and hands, so those rows need an owner with hands.
    private static readonly Row[] Rows =
    [
        new(TagsAndLayers.PickupTag, static (c, zone, owner) =>
            zone.GetComponent<ItemsPickup>() is { } pickup && HandsOf(owner) is { } hands
                ? new ItemsPickupInteractor(new PickupInteractor(pickup), pickup, hands)
                : null),
        new(TagsAndLayers.PileTag, static (c, zone, owner) =>
            zone.GetComponent<ItemsPile>() is { } pile
                ? new PileInteractor(pile, c.wallet, owner.Transform, c.itemsTransitor)
                : null),
        new(TagsAndLayers.ItemsReceiverTag, static (c, zone, owner) =>
            zone.GetComponent<IItemsReceiver>() is { } receiver && HandsOf(owner) is { } hands
                ? new ItemsReceiverInteractor(receiver, hands, c.itemsTransitor)
                : null),
        new(TagsAndLayers.PickupTag, static (c, zone, owner) =>
            zone.GetComponent<RechargesItemsForShelfPickup>() is { } pickup && HandsOf(owner) is { } hands
                ? new RechargesItemsForShelfInteractor(new PickupInteractor(pickup), pickup, hands)
                : null),
        // The vehicle is the hero's.
        new(TagsAndLayers.PickupTag, static (c, zone, owner) =>
            zone.GetComponent<VehiclePickup>() is { } parking && owner.GetComponent<ControllingByPlayer>() != null
                ? new VehiclePickupInteractor(new PickupInteractor(parking), parking, c.sceneCompositor)
                : null),
        new(TagsAndLayers.CashboxTag, static (c, zone, owner) =>
            zone.GetComponent<Cashbox>() is { } desk ? new CashboxInteractor(desk, c.progressBarFactory) : null),
        new(TagsAndLayers.CashboxTag, static (c, zone, owner) =>
            zone.GetComponent<StallServicePoint>() is { } point
                ? new StallServiceInteractor(point, c.progressBarFactory, owner.Transform, HeroStallServiceTime)
                : null),

        // Building and buying wait for the owner to stand still, so they need an owner steered by
        // the player: nobody else gets them. A build area no room has taken on (a start
        // configuration's) has nothing to build.
        new(TagsAndLayers.BuyRectTag, static (c, zone, owner) =>
            zone.GetComponent<RoomBuildArea>() is { Room: not null } area && owner.GetComponent<ControllingByPlayer>() is { } steering
                ? new RoomBuildAreaInteractor(area, steering, c.sceneCompositor)
                : null),
        new(TagsAndLayers.BuyRectTag, static (c, zone, owner) =>
            zone.GetComponent<BuyRect>() is { } spot && owner.GetComponent<ControllingByPlayer>() is { } steering
                ? new BuyRectInteractor(spot, steering, c.wallet, c.playerLevel)
                : null),
        new(TagsAndLayers.GarbageTag, static (_, zone, owner) =>
            zone.GetComponent<Garbage>() is { } bin
                ? new GarbageInteractor(bin, owner.GetComponentInChildren<VacuumCleaner>())
                : null),
        new(TagsAndLayers.CockroachTag, static (_, zone, _) =>
            zone.GetComponent<Bug>() is { } bug ? new CockroachInteractor(bug) : null),
        // A pickup acts at the touch and keeps no interaction going.
        new(TagsAndLayers.VacuumPickupTag, static (_, zone, _) =>
        {
            zone.GetComponent<VacuumPickup>()?.EnterTrigger();
            return null;
        }),
        // The serviced place carries its trigger on a child; full hands cannot service.
        new(TagsAndLayers.ServiceTag, static (c, zone, owner) =>
            zone.Transform.Parent?.SceneObject.GetComponent<IServiceableEnvironment>() is { } place && HandsOf(owner) is { } hands
                ? new ServiceInteractor(place, hands)
                : null),
    ];

    /// <summary>The tag of every row, in row order.</summary>
    internal static IEnumerable<string> RowTags => Rows.Select(row => row.Tag);

    /// <summary>
    /// A fresh interactor for <paramref name="owner"/> standing in <paramref name="zone"/>, not yet
    /// started; null when no row fits (the zone is then none of the owner's business). The caller
    /// sets its owner and starts it.
    /// </summary>
    public IInteractor? Create(Collider zone, Component owner)
    {
        ArgumentNullException.ThrowIfNull(zone);
        ArgumentNullException.ThrowIfNull(owner);
        foreach (var row in Rows)
        {
            if (!zone.CompareTag(row.Tag)) continue;
            if (row.Build(this, zone, owner) is { } interactor) return interactor;
        }

        return null;
    }

    /// <summary>What the owner carries goods in: its hands, somewhere under it; none for who carries nothing.</summary>
    private static HandsPile? HandsOf(Component owner) => owner.GetComponentInChildren<HandsPile>();

    /// <summary>A zone's tag, and the builder of its interactor: null when the zone or the owner lacks what the row needs.</summary>
    private sealed record Row(string Tag, Func<InteractorCatalogue, Collider, Component, IInteractor?> Build);
}
