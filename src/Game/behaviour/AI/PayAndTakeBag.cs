using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Tasks;
using Mall.Game.AI.AIInteractable;
using Mall.Game.BalanceSheet;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.Items;

namespace Mall.Game.AI;

/// <summary>
/// Waits at the cash desk to be served, packs the goods of one hand into the shop's bag, hands
/// the bag over and pays: the guest income times the room's multiplier flies onto the cash pile.
/// </summary>
public sealed class PayAndTakeBag : Node
{
    private const int ItemSpacingMs = 100;
    private const int BagWaitMs = 300;
    private const float JumpSeconds = 0.35f;

    public HandType holdingHand = HandType.LeftHand;

    private Hands hands = null!;
    private ItemsTransitor itemsTransitor = null!;
    private Guest me = null!;
    private CurrencySpawner currencySpawner = null!;
    private Constants constants = null!;
    private FlowOutput donePort = null!;
    private ValueInput<ItemsSpawner> bagsSpawner = null!;
    private ValueInput<ItemsPile> cashPile = null!;

    [Inject]
    public void Construct(Hands hands, IItemsFactory itemsFactory, ItemsTransitor itemsTransitor, Guest me, CurrencySpawner currencySpawner, Constants constants)
    {
        this.hands = hands;
        this.itemsTransitor = itemsTransitor;
        this.me = me;
        this.currencySpawner = currencySpawner;
        this.constants = constants;
    }

    protected override void DeclarePorts()
    {
        donePort = AddFlowOutput("Done");
        bagsSpawner = AddValueInput<ItemsSpawner>("Bags Spawner");
        cashPile = AddValueInput<ItemsPile>("CashPile");
        AddFlowInput("In", () => StartTask(Pay));
    }

    private async Task Pay(CancellationToken token)
    {
        Status = NodeStatus.Running;
        me.IsNeedService = true;
        var scheduler = me.World.Scheduler;
        while (me.ServiceProgress < 1f) await scheduler.NextFrame(token);
        me.IsNeedService = false;

        var spawner = bagsSpawner.Value ?? throw new InvalidOperationException($"Node {this} got no bag spawner.");
        var bag = spawner.GetItem();
        var count = hands.CountItems(holdingHand);
        UnloadItemsInHand(bag, token).Forget(me.World.Log);
        await scheduler.Delay((count * ItemSpacingMs) + BagWaitMs, token);

        await itemsTransitor.Transit(bag, hands.GetHandContainer(bag.GuestHand), token);
        hands.PutItem(bag);
        var pile = cashPile.Value ?? throw new InvalidOperationException($"Node {this} got no cash pile.");
        var room = me.TargetRoom ?? throw new InvalidOperationException($"Node {this}: the guest {me.Name} pays without a target room.");
        currencySpawner.Put(constants.BaseGuestIncome * room.RwMultiplier, hands.GetPosition(HandType.MiddlePosition), pile);
        me.ServiceProgress = 0f;
        Status = NodeStatus.Succeeded;
        donePort.Call();
    }

    private async Task UnloadItemsInHand(PhysicItem bag, CancellationToken token)
    {
        var item = hands.TakeItem(holdingHand);
        while (item != null)
        {
            MoveItemToBag(bag, item).Forget(me.World.Log);
            item = hands.TakeItem(holdingHand);
            if (item != null) await me.World.Scheduler.Delay(ItemSpacingMs, token);
        }
    }

    private async Task MoveItemToBag(PhysicItem bag, PhysicItem inHandItem)
    {
        inHandItem.Transform.SetParent(null, keepWorld: true);
        await me.World.Tweens.Jump(inHandItem.Transform, bag.Transform.Position, 1f, 1, JumpSeconds).AwaitCompletion();
        inHandItem.Utilize();
    }
}
