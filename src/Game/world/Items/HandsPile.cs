using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;
using R3;

namespace Mall.Game;

/// <summary>
/// The stack a character carries in front of it: a pile that holds one item type at a time, up to
/// that type's limit with the items still flying in counted, and keeps the carrying pose in step.
/// Callers ask <see cref="CanPut(ItemType)"/> before <see cref="Put"/>.
/// </summary>
public sealed partial class HandsPile : Component, IEnumerable<PhysicItem>
{
    private const string CargoParameter = "Cargo";

    /// <summary>Per-type carrying limits; a type without an entry gets <see cref="DefaultLimit"/>.</summary>
    public ItemsLimitDictionary limits = [];

    public ItemsPile pile = null!;

    private ICharacterView characterView = null!;

    /// <summary>The type the hands hold, settled or on its way; <see cref="ItemType.None"/> when they hold nothing.</summary>
    public ItemType CurrentType { get; private set; }

    public int DefaultLimit => 4;

    /// <summary>Settled items only.</summary>
    public ReadOnlyReactiveProperty<int> Count => pile.Count;

    [Inject]
    public void Construct(ICharacterView characterView) => this.characterView = characterView;

    public bool CanPut(ItemType type)
    {
        // A flight cut short elsewhere (its item destroyed on the way) leaves the hands empty without telling them.
        if (CurrentType != ItemType.None && IsEmpty())
        {
            CurrentType = ItemType.None;
            UpdateAnimations();
        }

        if (CurrentType != ItemType.None && type != CurrentType) return false;

        // The limit goes by the type held, not the one asked about: empty hands use the entry for None.
        var limit = limits.TryGetValue(CurrentType, out var entry) ? entry : DefaultLimit;
        return pile.GetEnumeratorIncludeTransitions().Count() < limit;
    }

    public bool CanPut(PhysicItem item) => CanPut(item.Type) && pile.CanPut(item);

    /// <summary>Starts the item's flight into the hands; the limit is not checked here.</summary>
    public bool Put(PhysicItem item)
    {
        var put = pile.Put(item);
        if (put) CurrentType = item.Type;
        UpdateAnimations();
        return put;
    }

    public bool TryToTake([NotNullWhen(true)] out PhysicItem? item) => TryToTake(null, out item);

    /// <summary>Takes a settled item; items in flight are never taken.</summary>
    public bool TryToTake(Condition? condition, [NotNullWhen(true)] out PhysicItem? item)
    {
        var taken = pile.TryToTake(condition, out item);
        if (taken) ForgetTypeWhenEmpty();
        UpdateAnimations();
        return taken;
    }

    /// <summary>Takes an item still flying in, stopping its flight where it is.</summary>
    public bool TryToTakeIncoming(Condition condition, [NotNullWhen(true)] out PhysicItem? item)
    {
        var taken = pile.TryToTakeIncoming(condition, out item);
        if (taken) ForgetTypeWhenEmpty();
        UpdateAnimations();
        return taken;
    }

    public void RemoveItem(PhysicItem item)
    {
        pile.RemoveItem(item);
        ForgetTypeWhenEmpty();
        UpdateAnimations();
    }

    /// <summary>The settled items, top first.</summary>
    public IEnumerator<PhysicItem> GetEnumerator() => pile.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public IEnumerable<PhysicItem> GetEnumeratorIncludeTransitions() => pile.GetEnumeratorIncludeTransitions();

    /// <summary>The carrying pose is on from the moment an item starts flying in until nothing is left.</summary>
    public void UpdateAnimations() => characterView.SetBool(CargoParameter, !IsEmpty());

    // A flight cut short (its item or the hands destroyed on the way) leaves no item behind: the
    // type and the carrying pose must not outlive it.
    protected override void Awake()
    {
        if (pile != null) pile.FlightLost += OnFlightLost;
    }

    protected override void OnDestroy()
    {
        if (pile != null) pile.FlightLost -= OnFlightLost;
    }

    private void OnFlightLost(PhysicItem item)
    {
        ForgetTypeWhenEmpty();
        if (characterView != null) UpdateAnimations();
    }

    // An item still flying in keeps the type: forgetting it would let a second type join the stack.
    private void ForgetTypeWhenEmpty()
    {
        if (IsEmpty()) CurrentType = ItemType.None;
    }

    private bool IsEmpty()
    {
        using var items = pile.GetEnumeratorIncludeTransitions().GetEnumerator();
        return !items.MoveNext();
    }
}
