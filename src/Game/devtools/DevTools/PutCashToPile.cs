using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Factories;
using Mall.Game.Items;

namespace Mall.Game.DevTools;

/// <summary>
/// Drops cash notes onto the pile (or the hands) on this object, one unit above it, to try what
/// handles money without earning it first. Each note is worth 1: a note back from the pool may
/// still carry the worth once merged into it, and must not bring that along.
/// </summary>
public sealed class PutCashToPile : Component
{
    /// <summary>Put into the hands pile on this object rather than its items pile.</summary>
    public bool isHandsPile;

    /// <summary>Notes put when the component starts; none when 0. The pile on this object must come before this component.</summary>
    public int countOnStart;

    private IItemsFactory itemsFactory = null!;

    [Inject]
    public void Construct(IItemsFactory itemsFactory) => this.itemsFactory = itemsFactory;

    public void Put(int count)
    {
        HandsPile? hands = null;
        ItemsPile? pile = null;
        if (isHandsPile) hands = GetComponent<HandsPile>() ?? throw Missing(nameof(HandsPile));
        else pile = GetComponent<ItemsPile>() ?? throw Missing(nameof(ItemsPile));

        var from = Transform.Position + Vector3.UnitY;
        for (var i = 0; i < count; i++)
        {
            var item = itemsFactory.Pop(ItemType.Currency);
            item.Count = 1;
            item.Transform.Position = from;
            if (hands != null) hands.Put(item);
            else pile!.Put(item);
        }
    }

    protected override void Start()
    {
        if (countOnStart > 0) Put(countOnStart);
    }

    private InvalidOperationException Missing(string component) => new($"{nameof(PutCashToPile)} on {Name} has no {component} to put cash into.");
}
