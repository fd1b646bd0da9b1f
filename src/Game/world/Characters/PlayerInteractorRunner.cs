using Mall.Engine.Injection;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.InteractableEnvironment.Interactors;

namespace Mall.Game.Characters;

/// <summary>
/// Turns the zones the hero walks into into interactions: on entering a trigger it asks the
/// interactor catalogue for the interactor the zone calls for, runs it every frame and stops it
/// when the hero leaves. A zone switched off, deactivated or destroyed under the hero counts as
/// left, since the physics reports it so. An interactor that has finished by itself is stopped in
/// the frame it finished; a zone entered again gets a fresh interactor.
/// </summary>
public sealed class PlayerInteractorRunner : Component
{
    public const string PICKUP_TAG = TagsAndLayers.PickupTag;
    public const string PILE_TAG = TagsAndLayers.PileTag;
    public const string ITEMS_RECEIVER_TAG = TagsAndLayers.ItemsReceiverTag;
    public const string CASHBOX_TAG = TagsAndLayers.CashboxTag;
    public const string GARBAGE_TAG = TagsAndLayers.GarbageTag;
    public const string COCKROACH_TAG = TagsAndLayers.CockroachTag;
    public const string VACUUM_PICKUP = TagsAndLayers.VacuumPickupTag;
    public const string BUY_RECT_TAG = TagsAndLayers.BuyRectTag;

    private readonly Dictionary<Collider, IInteractor> active = [];

    // Reused every frame: the walk goes over a copy, so an interaction that ends during an update
    // (a zone switched off by it) can't break the walk.
    private readonly List<KeyValuePair<Collider, IInteractor>> walk = [];
    private readonly List<Collider> finished = [];

    private InteractorCatalogue catalogue = null!;

    /// <summary>The running interactors, one per trigger collider.</summary>
    internal IReadOnlyDictionary<Collider, IInteractor> Active => active;

    [Inject]
    public void Construct(InteractorCatalogue catalogue) => this.catalogue = catalogue;

    public void StartInteraction(Collider trigger, IInteractor interactor)
    {
        interactor.Owner = this;
        active[trigger] = interactor;
        interactor.OnStart();
    }

    public void RemoveInteraction(Collider trigger)
    {
        if (!active.TryGetValue(trigger, out var interactor)) return;
        interactor.OnStop();
        active.Remove(trigger);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (active.ContainsKey(other)) return;
        if (catalogue.Create(other, this) is { } interactor) StartInteraction(other, interactor);
    }

    protected override void OnTriggerExit(Collider other) => RemoveInteraction(other);

    protected override void Update()
    {
        if (active.Count == 0) return;
        walk.Clear();
        walk.AddRange(active);
        var done = 0;
        foreach (var (trigger, interactor) in walk)
        {
            if (!active.TryGetValue(trigger, out var current) || !ReferenceEquals(current, interactor)) continue;
            if (interactor.CanContinue) interactor.OnUpdate();
            if (!interactor.CanContinue) done++;
        }

        walk.Clear();
        if (done == 0) return;

        finished.Clear();
        foreach (var (trigger, interactor) in active)
            if (!interactor.CanContinue) finished.Add(trigger);
        foreach (var trigger in finished) RemoveInteraction(trigger);
        finished.Clear();
    }
}
