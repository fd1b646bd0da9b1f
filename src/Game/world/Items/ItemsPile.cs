using Mall.Engine.Collections;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using R3;

namespace Mall.Game.Items;

/// <summary>
/// A heap of carried objects on one scene object: items fly in on the transitor's arc and join
/// the pile only when they land. Items in flight and settled items are kept apart; where each
/// settled item stands is up to the <see cref="view"/>. The pile has no capacity of its own.
/// Flights are routines of the pile on reused slots, so that putting items in allocates nothing
/// once the pile has had as many in the air at once.
/// </summary>
public sealed partial class ItemsPile : Component, IEnumerable<PhysicItem>
{
    /// <summary>Where the settled items stand and where flights aim.</summary>
    public ItemsPileView view = null!;

    private readonly List<Slot> incomes = [];
    private readonly Stack<Slot> spareSlots = new();
    private readonly ReactiveList<PhysicItem> items = new();
    private readonly ReactiveProperty<int> count = new(0);
    private ItemsTransitor transitor = null!;

    /// <summary>The number of settled items; items in flight are not counted.</summary>
    public ReadOnlyReactiveProperty<int> Count => count;

    /// <summary>The number of items flying in.</summary>
    public int IncomingsCount => incomes.Count;

    /// <summary>Raised when a flight into the pile ends without landing and without anyone having removed its item.</summary>
    internal event Action<PhysicItem>? FlightLost;

    [Inject]
    public void Construct(ItemsTransitor transitor) => this.transitor = transitor;

    /// <summary>
    /// Starts the item's flight into the pile; it settles when it lands. A pile that is not
    /// active takes the item at once: nobody sees the flight. Always true.
    /// </summary>
    public bool Put(PhysicItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!SceneObject.ActiveInHierarchy)
        {
            transitor.MoveImmediately(item, view.Head);
            items.Add(item);
            return true;
        }

        var slot = spareSlots.Count > 0 ? spareSlots.Pop() : new Slot(this, transitor.Flight());
        slot.Fly(item);
        return true;
    }

    /// <summary>No capacity: always true.</summary>
    public bool CanPut(PhysicItem item) => true;

    /// <summary>Takes a specific item out, stopping its flight when it is still flying in.</summary>
    public void RemoveItem(PhysicItem item)
    {
        for (var i = 0; i < incomes.Count; i++)
        {
            var slot = incomes[i];
            if (!ReferenceEquals(slot.Item, item)) continue;

            incomes.RemoveAt(i);
            slot.Stop();
            return;
        }

        items.Remove(item);
    }

    protected override void Start()
    {
        items.CountChanged += OnCountChanged;
        view.Init(items);
        view.Overwhelmed += OnOverwhelmed;
    }

    protected override void OnDestroy()
    {
        items.CountChanged -= OnCountChanged;
        if (view != null) view.Overwhelmed -= OnOverwhelmed;
        count.Dispose();
    }

    // Always gives the slot up, whatever ended the flight, so no phantom stays counted as incoming.
    private void OnFlightEnded(Slot slot, bool landed)
    {
        var stillIncoming = incomes.Remove(slot);
        if (stillIncoming && !landed) FlightLost?.Invoke(slot.Item);
        if (landed && stillIncoming) items.Add(slot.Item);
    }

    private void OnCountChanged(int settled) => count.Value = settled;

    // The view has no room for the item: its worth goes into the bottom item, so the total stays.
    private void OnOverwhelmed(PhysicItem item)
    {
        // The bottom item itself can't fit: there is nothing to merge into, so it stays as it is.
        if (items.Count == 0 || ReferenceEquals(items[0], item)) return;
        items[0].Count += item.Count;
        RemoveItem(item);
        item.Utilize();
    }
}
