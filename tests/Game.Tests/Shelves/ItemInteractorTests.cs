/*
 * Drives the interactors that move goods: from stock and restock pickups into the hands, and from
 * the hands onto a shelf. Stay starts an interactor and hands over to Run, which alternates its
 * updates with host frames for a given time; tests that need to look inside a flight call OnStart
 * and OnUpdate themselves. Held counts the goods in the hands, including those still flying to
 * them. Each test makes its own GoodsScene and disposes it at the end.
 */
using Mall.Engine.Scenes;
using Mall.Game.InteractableEnvironment;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Items;

namespace Mall.Game.Tests.Shelves;

/// <summary>Goods from stock and restock pickups into the hands, and from the hands onto shelves, stay by stay.</summary>
public sealed class ItemInteractorTests
{
    /// <summary>
    /// Short against the stays, so that rules and not time limit the counts: three seconds would
    /// leave room for about 15 items.
    /// </summary>
    private const float Duration = 0.2f;

    [Fact]
    public void A_stay_at_a_stock_pickup_fills_the_hands_to_their_limit_then_pauses_and_a_new_stay_gives_again()
    {
        using var s = new GoodsScene();
        var pickup = s.Stock(Duration, ItemType.ClothesA);
        var stay = Stay(s, new ItemsPickupInteractor(new PickupInteractor(pickup), pickup, s.Hands.Hands), seconds: 3f);

        // No limits are passed to the scene, and the hands then stop at four pieces of this type.
        Assert.Equal(4, Held(s));
        Assert.Equal(0f, pickup.Progress);
        // The first stay is ended and the hands emptied before a new interactor begins the second
        // stay. One second is time for about five items, so four is again the limit of the hands.
        stay.OnStop();
        while (s.Hands.Hands.TryToTake(out var item)) item.Utilize();
        Stay(s, new ItemsPickupInteractor(new PickupInteractor(pickup), pickup, s.Hands.Hands), seconds: 1f);

        Assert.Equal(4, Held(s));
    }

    [Fact]
    public void One_stay_gives_at_most_five_items_restarting_the_timer_after_each_but_the_last()
    {
        // Limits of 10 keep the hands from filling up, so the five-item cap of the stay is what
        // stops the giving.
        using var s = new GoodsScene((ItemType.None, 10), (ItemType.ClothesA, 10));
        var pickup = s.Stock(Duration, ItemType.ClothesA);
        var starts = 0;
        pickup.PickStarted += () => starts++;

        Stay(s, new ItemsPickupInteractor(new PickupInteractor(pickup), pickup, s.Hands.Hands), seconds: 4f);

        // Five starts are the first one plus a restart after each of items one to four. Nothing
        // restarts after the fifth, so the pickup is no longer in use.
        Assert.Equal((5, 5, false), (Held(s), starts, pickup.Using));
    }

    [Fact]
    public void A_stock_pickup_of_two_kinds_gives_one_item_then_waits_for_hands_that_could_take_either()
    {
        using var s = new GoodsScene();
        var pickup = s.Stock(Duration, ItemType.ClothesA, ItemType.Bread);

        // Two seconds would be enough for about ten items. After the first one the hands hold a
        // single kind and can't take the other, so the pickup must not start again.
        Stay(s, new ItemsPickupInteractor(new PickupInteractor(pickup), pickup, s.Hands.Hands), seconds: 2f);

        Assert.Equal(1, Held(s));
    }

    /// <summary>Charges of a shelf of capacity 8 before the stay, its share per item, restock items received, starts of the pickup.</summary>
    public static TheoryData<int, float, int, int> Restocks => new()
    {
        { 2, 0.25f, 3, 3 },
        { 7, 0.25f, 1, 1 },
        { 0, 1f, 1, 1 },
        { 8, 1f, 0, 0 },
    };

    /// <summary>
    /// With capacity 8 and a share of 0.25 an item is worth 2 charges. From 2 charges the shelf
    /// lacks 6, so three items are given; from 7 it lacks 1, which still takes a whole item. With a
    /// share of 1 one item fills an empty shelf, and a full shelf causes no start. Nothing reaches
    /// the shelf during the stay, so goods already in the hands must count against its need.
    /// </summary>
    [Theory]
    [MemberData(nameof(Restocks))]
    public void A_restock_stay_starts_once_and_restarts_after_each_item_only_while_the_shelves_need_more(int charges, float share, int received, int starts)
    {
        using var s = new GoodsScene((ItemType.None, 10), (ItemType.Soda, 10));
        var shelf = s.Shelf(ItemType.Soda, maxCharges: 8, progressPerItem: share);
        // The shelf is built full, so its charges are lowered only afterwards.
        shelf.Charges = charges;
        var pickup = s.Restock(Duration, [shelf], ItemType.Soda);
        var started = 0;
        pickup.PickStarted += () => started++;

        Stay(s, new RechargesItemsForShelfInteractor(new PickupInteractor(pickup), pickup, s.Hands.Hands), seconds: 2f);

        Assert.Equal((received, starts), (Held(s), started));
    }

    [Fact]
    public void A_restock_stay_waits_for_the_hands_to_be_able_to_take_the_restock()
    {
        using var s = new GoodsScene();
        var shelf = s.Shelf(ItemType.Soda);
        shelf.Charges = 0;
        var pickup = s.Restock(Duration, [shelf], ItemType.Soda);
        s.Hands.Hold(ItemType.Bread, settled: 1, flying: 0);

        var stay = Stay(s, new RechargesItemsForShelfInteractor(new PickupInteractor(pickup), pickup, s.Hands.Hands), seconds: 1f);
        // The bread in the hands keeps the timer from starting at all, not just the soda from
        // being handed over.
        Assert.False(pickup.Using);
        s.Hands.Hands.TryToTake(out var bread);
        bread!.Utilize();
        // The same stay goes on without a new OnStart, so the pickup has to notice in its updates
        // that the hands are free.
        Run(s, stay, seconds: 1f);

        // Only one soda comes although there is time for more, because one item at the default
        // share of 1 fills the shelf.
        Assert.Equal([ItemType.Soda], s.Hands.Hands.Select(item => item.Type));
    }

    [Fact]
    public void The_receiver_sends_one_item_at_a_time_each_after_the_previous_has_landed()
    {
        using var s = new GoodsScene((ItemType.None, 10), (ItemType.Soda, 10));
        var shelf = s.Shelf(ItemType.Soda, maxCharges: 8, progressPerItem: 0.25f);
        shelf.Charges = 2;
        s.Hands.Hold(ItemType.Soda, settled: 3, flying: 0);
        var receive = new ItemsReceiverInteractor(shelf, s.Hands.Hands, s.Items.Transitor);
        var charges = new List<int>();
        shelf.Changed += charges.Add;

        receive.OnStart();
        receive.OnUpdate();
        Assert.True(receive.CanPutAnything);
        Run(s, receive, seconds: s.Items.Settings.maxTime * 0.5f);
        // The first soda has left the hands, 3 down to 2, but is still in the air, so the shelf
        // keeps its 2 charges and no second soda has followed.
        Assert.Equal((2, 2), (Held(s), shelf.Charges));
        Run(s, receive, seconds: 3f);

        // Each landing adds 8 * 0.25 = 2 charges and raises Changed once, so three sodas take the
        // shelf from 2 to 8.
        Assert.Equal([4, 6, 8], charges);
        Assert.Equal(0, Held(s));
        Assert.False(receive.CanPutAnything);
    }

    [Fact]
    public void The_receiver_stops_sending_once_the_shelf_is_full_and_leaves_the_rest_in_the_hands()
    {
        using var s = new GoodsScene();
        var shelf = s.Shelf(ItemType.Soda);
        shelf.Charges = 1;
        var sodas = s.Hands.Hold(ItemType.Soda, settled: 3, flying: 0);
        var receive = new ItemsReceiverInteractor(shelf, s.Hands.Hands, s.Items.Transitor);

        receive.OnStart();
        Run(s, receive, seconds: 2f);

        // One soda is worth the whole capacity of 5, so from 1 charge the shelf stops at 5 and not
        // at 6, and two of the three sodas stay in the hands.
        Assert.Equal((5, 2, false), (shelf.Charges, Held(s), receive.CanPutAnything));
        // The item sent went back to its maker: gone from the scene, not lying on the shelf.
        Assert.Equal(1, sodas.Count(item => !item.IsAlive()));
    }

    [Fact]
    public void The_receiver_sends_nothing_while_the_hands_hold_only_goods_it_refuses()
    {
        using var s = new GoodsScene();
        var shelf = s.Shelf(ItemType.Soda);
        shelf.Charges = 0;
        s.Hands.Hold(ItemType.Bread, settled: 2, flying: 1);
        var receive = new ItemsReceiverInteractor(shelf, s.Hands.Hands, s.Items.Transitor);

        receive.OnStart();
        Run(s, receive, seconds: 1f);

        // All three breads are still counted: two settled and one on its way into the hands.
        Assert.Equal((0, 3, false), (shelf.Charges, Held(s), receive.CanPutAnything));
    }

    [Fact]
    public void A_flight_cut_short_leaves_no_phantom_and_the_next_item_follows()
    {
        using var s = new GoodsScene();
        var shelf = s.Shelf(ItemType.Soda, maxCharges: 8, progressPerItem: 0.25f);
        shelf.Charges = 0;
        var sodas = s.Hands.Hold(ItemType.Soda, settled: 2, flying: 0);
        var receive = new ItemsReceiverInteractor(shelf, s.Hands.Hands, s.Items.Transitor);

        receive.OnStart();
        receive.OnUpdate();
        // The item sent is the one that is neither on the pile nor listed by the hands; Single
        // fails if none or both were sent.
        var flying = sodas.Single(item => item.Transform.Parent != s.Hands.Pile.view.Head && !s.Hands.Hands.Contains(item));
        flying.SceneObject.Destroy();
        Run(s, receive, seconds: 2f);

        // Both sodas have left the hands but only the second landed, worth 2 charges. The lost one
        // adds nothing, and it must not keep the receiver waiting for its landing.
        Assert.Equal((0, 2), (Held(s), shelf.Charges));
    }

    [Fact]
    public void An_item_whose_receiver_goes_on_the_way_is_given_back_rather_than_left_in_the_air()
    {
        using var s = new GoodsScene();
        var shelf = s.Shelf(ItemType.Soda);
        shelf.Charges = 0;
        var soda = s.Hands.Hold(ItemType.Soda, settled: 1, flying: 0)[0];
        var receive = new ItemsReceiverInteractor(shelf, s.Hands.Hands, s.Items.Transitor);

        receive.OnStart();
        receive.OnUpdate();
        // Two frames get the soda under way before the shelf is destroyed. The interactor is not
        // updated again, so the flight itself has to give the soda back.
        s.Items.Host.RunFrames(2);
        shelf.SceneObject.Destroy();
        s.Items.Host.RunFrames(s.Items.FlightFrames);

        Assert.False(soda.IsAlive());
    }

    /// <summary>
    /// Includes goods still flying to the hands, so a count does not depend on whether the last
    /// item has settled.
    /// </summary>
    private static int Held(GoodsScene s) => s.Hands.Hands.GetEnumeratorIncludeTransitions().Count();

    /// <summary>Starts the interactor and updates it every frame for a while, as the runner does.</summary>
    private static IInteractor Stay(GoodsScene s, IInteractor interactor, float seconds)
    {
        interactor.OnStart();
        Run(s, interactor, seconds);
        return interactor;
    }

    /// <summary>
    /// Updates come before the frame, so what an update starts moves in that same step. It calls
    /// neither OnStart nor OnStop, which lets a test continue a stay by calling it again.
    /// </summary>
    private static void Run(GoodsScene s, IInteractor interactor, float seconds)
    {
        for (var t = 0f; t < seconds; t += Engine.Hosting.HeadlessHost.FrameTime)
        {
            interactor.OnUpdate();
            s.Items.Host.RunFrames(1);
        }
    }
}
