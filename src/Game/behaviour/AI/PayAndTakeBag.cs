using System.Collections;
using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Routines;
using Mall.Engine.Tweens;
using Mall.Game.AI.AIInteractable;
using Mall.Game.BalanceSheet;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.Items;

namespace Mall.Game.AI;

/// <summary>
/// Waits at the cash desk to be served, packs the goods of one hand into the shop's bag, hands
/// the bag over and pays: the guest income times the room's multiplier flies onto the cash pile.
/// The whole payment runs on one set of routine steps made with the node, so that paying
/// allocates nothing of its own (the bag and the cash are made by their spawners).
/// </summary>
public sealed class PayAndTakeBag : Node
{
    private const float ItemSpacing = 0.1f;
    private const float BagWait = 0.3f;
    private const float JumpSeconds = 0.35f;
    private const float JumpPower = 1f;

    public HandType holdingHand = HandType.LeftHand;

    // The goods on their hop into the bag, with where and when each hop began.
    private readonly List<(PhysicItem Item, Vector3 From, Vector3 To, double Started)> packing = new(8);
    private readonly Steps steps;
    private Hands hands = null!;
    private ItemFlight bagFlight = null!;
    private Guest me = null!;
    private CurrencySpawner currencySpawner = null!;
    private Constants constants = null!;
    private FlowOutput donePort = null!;
    private ValueInput<ItemsSpawner> bagsSpawner = null!;
    private ValueInput<ItemsPile> cashPile = null!;
    private Routine? paying;
    private PhysicItem? bag;
    private PhysicItem? nextItem;
    private bool served;
    private bool flying;
    private double nextTake;
    private double packedAt;

    public PayAndTakeBag() => steps = new Steps(this);

    [Inject]
    public void Construct(Hands hands, IItemsFactory itemsFactory, ItemsTransitor itemsTransitor, Guest me, CurrencySpawner currencySpawner, Constants constants)
    {
        this.hands = hands;
        bagFlight = itemsTransitor.Flight();
        this.me = me;
        this.currencySpawner = currencySpawner;
        this.constants = constants;
    }

    protected override void DeclarePorts()
    {
        donePort = AddFlowOutput("Done");
        bagsSpawner = AddValueInput<ItemsSpawner>("Bags Spawner");
        cashPile = AddValueInput<ItemsPile>("CashPile");
        AddFlowInput("In", In);
    }

    private void In()
    {
        Status = NodeStatus.Running;
        me.IsNeedService = true;
        served = false;
        flying = false;
        bag = null;
        nextItem = null;
        paying?.Stop();

        // Goods of a payment cut short never reach their bag: they go back where they came from.
        foreach (var (item, _, _, _) in packing) item.Utilize();
        packing.Clear();
        paying = StartRoutine(steps);
    }

    /// <summary>One frame of the payment: waiting to be served, packing, then the bag's flight; false when it is over.</summary>
    private bool Advance()
    {
        var now = me.World.Time.Time;
        if (!served)
        {
            if (me.ServiceProgress < 1f) return true;
            served = true;
            me.IsNeedService = false;
            var spawner = bagsSpawner.Value ?? throw new InvalidOperationException($"Node {this} got no bag spawner.");
            bag = spawner.GetItem();
            packedAt = now + (hands.CountItems(holdingHand) * ItemSpacing) + BagWait;
            nextItem = hands.TakeItem(holdingHand);
            nextTake = now;
        }

        Pack(now);
        return now < packedAt || FlyBag();
    }

    // A bag destroyed on the way ends the payment unpaid, and the node stays running.
    private bool FlyBag()
    {
        if (!flying)
        {
            flying = true;
            bagFlight.Of(bag!, hands.GetHandContainer(bag!.GuestHand));
        }

        if (bagFlight.MoveNext()) return true;
        flying = false;
        if (!bagFlight.Landed) return false;
        hands.PutItem(bag!);
        var pile = cashPile.Value ?? throw new InvalidOperationException($"Node {this} got no cash pile.");
        var room = me.TargetRoom ?? throw new InvalidOperationException($"Node {this}: the guest {me.Name} pays without a target room.");
        currencySpawner.Put(constants.BaseGuestIncome * room.RwMultiplier, hands.GetPosition(HandType.MiddlePosition), pile);
        me.ServiceProgress = 0f;
        Status = NodeStatus.Succeeded;
        donePort.Call();
        return false;
    }

    // Goods hop into the bag one every spacing, each taken out of the hand a hop ahead, and go
    // back where they came from on arrival.
    private void Pack(double now)
    {
        while (nextItem != null && nextTake <= now)
        {
            nextItem.Transform.SetParent(null, keepWorld: true);
            packing.Add((nextItem, nextItem.Transform.Position, bag!.Transform.Position, nextTake));
            nextItem = hands.TakeItem(holdingHand);
            nextTake += ItemSpacing;
        }

        for (var i = packing.Count - 1; i >= 0; i--)
        {
            var (item, from, to, started) = packing[i];
            var linear = Math.Clamp((float)((now - started) / JumpSeconds), 0f, 1f);
            var at = Vector3.Lerp(from, to, Easing.Evaluate(Tween.DefaultEase, linear));
            if (linear < 1f) at.Y += JumpPower * 4f * linear * (1f - linear);
            item.Transform.Position = at;
            if (linear < 1f) continue;
            packing.RemoveAt(i);
            item.Utilize();
        }
    }

    /// <summary>The payment's routine steps: one frame apart, each asking the node to go on.</summary>
    private sealed class Steps(PayAndTakeBag owner) : IEnumerator<object?>
    {
        public object? Current => null;

        object? IEnumerator.Current => Current;

        public bool MoveNext() => owner.Advance();

        public void Dispose()
        {
        }

        public void Reset() => throw new NotSupportedException();
    }
}
