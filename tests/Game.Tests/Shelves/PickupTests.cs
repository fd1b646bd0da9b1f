/*
 * Checks pickups in a small scene that each test builds and disposes for itself. The timer tests
 * drive a pickup by hand: StartPickup opens it, Picking adds seconds, StopPickup clears it, and
 * Progress reads as the share of the pickup's duration. The restock tests pit the order of the
 * templates against what the shelves lack and what the hands already carry. An item put into the
 * hands travels there over frames, so a test that puts one has to count it while it is still on
 * its way.
 */
using Mall.Engine.Hosting;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;

namespace Mall.Game.Tests.Shelves;

/// <summary>The pickup timer, and what the stock and restock pickups hand out.</summary>
public sealed class PickupTests
{
    [Fact]
    public void The_timer_runs_only_while_started_keeps_its_time_on_a_second_start_and_resets_on_stop()
    {
        using var s = new GoodsScene();
        var pickup = s.Stock(2f, ItemType.Soda);
        var events = new List<string>();
        pickup.PickStarted += () => events.Add("started");
        pickup.Stopped += () => events.Add("stopped");

        // Nothing has been started, so this second is dropped: progress stays at 0 and no event is
        // raised.
        pickup.Picking(1f);
        Assert.Equal((0f, false, false), (pickup.Progress, pickup.Using, pickup.IsDone));

        pickup.StartPickup();
        pickup.Picking(1f);
        Assert.Equal((0.5f, true, false), (pickup.Progress, pickup.Using, pickup.IsDone));
        // Starting again while running raises the event a second time but keeps the 1 s already
        // counted. 0.999 s more leaves the 2 s pickup just short of done, and the last 0.001 s
        // completes it.
        pickup.StartPickup();
        pickup.Picking(0.999f);
        Assert.False(pickup.IsDone);
        pickup.Picking(0.001f);
        Assert.Equal((1f, true), (pickup.Progress, pickup.IsDone));
        // Progress is capped at 1, so time added after the end changes nothing.
        pickup.Picking(5f);
        Assert.Equal(1f, pickup.Progress);

        pickup.StopPickup();
        Assert.Equal((0f, false, false), (pickup.Progress, pickup.Using, pickup.IsDone));
        Assert.Equal(["started", "started", "stopped"], events);
    }

    [Fact]
    public void A_stock_pickup_makes_a_fresh_item_of_one_of_its_templates_at_its_spawn_point()
    {
        using var s = new GoodsScene();
        var pickup = s.Stock(1f, ItemType.ClothesA, ItemType.ClothesB);
        var announced = new List<PhysicItem>();
        pickup.PickedUp += announced.Add;

        // With an even pick between two templates, 40 draws miss one of them with a chance of only
        // 2 in 2^40, so the check on both kinds below can rely on chance.
        var made = Enumerable.Range(0, 40).Select(_ => pickup.Get()).ToList();

        Assert.Equal(made, announced);
        Assert.Equal([ItemType.ClothesA, ItemType.ClothesB], made.Select(i => i.Type).Distinct().Order());
        Assert.All(made, item => Assert.True(item.SceneObject.ActiveSelf));
        Assert.All(made, item => Assert.Equal(pickup.spawnPoint.Position, item.Transform.Position));
        // A template given away itself would no longer be there unchanged for the next Get, so
        // what is handed out has to be a separate item.
        Assert.DoesNotContain(made, item => pickup.stampels.Contains(item));
    }

    [Fact]
    public void The_restock_need_counts_only_the_shelves_of_the_kind_that_are_not_full()
    {
        using var s = new GoodsScene();
        var full = s.Shelf(ItemType.Soda);
        var low = s.Shelf(ItemType.Soda);
        low.Charges = 1;
        // At a quarter of 8 charges per item, one item is worth 2. The shelf holds 2 and lacks 6,
        // which takes 3 items. The shelf at 1 charge needs one more item and the full one none, so
        // soda comes to 4.
        var partial = s.Shelf(ItemType.Soda, maxCharges: 8, progressPerItem: 0.25f);
        partial.Charges = 2;
        var bread = s.Shelf(ItemType.Bread);
        bread.Charges = 0;
        var pickup = s.Restock(1f, [full, low, partial, bread], ItemType.Soda, ItemType.Bread, ItemType.Meat);

        // Meat has a template but no shelf, which counts as a need of 0 and not as an error.
        Assert.Equal([4, 1, 0], pickup.stampels.Select(pickup.ShelvesNeedStampelGetCount));
    }

    [Fact]
    public void Goods_already_in_the_hands_count_against_the_need_even_in_flight_and_the_next_template_is_considered()
    {
        using var s = new GoodsScene();
        var full = s.Shelf(ItemType.Soda);
        var low = s.Shelf(ItemType.Soda);
        low.Charges = 1;
        var bread = s.Shelf(ItemType.Bread);
        bread.Charges = 0;
        var pickup = s.Restock(1f, [full, low, bread], ItemType.Soda, ItemType.Bread);
        var hands = s.Hands.Hands;

        Assert.True(pickup.TryGet(hands, out var first));
        Assert.Equal(ItemType.Soda, first.Type);
        hands.Put(first);
        // One frame sends the soda off without landing it, so the pile still lists it as incoming
        // when the need is worked out again.
        s.Items.Host.RunFrames(1);
        Assert.Equal(1, s.Hands.Pile.IncomingsCount);

        // The shelves' one soda is on its way: next comes bread, which these hands can't take on top.
        Assert.True(pickup.TryGet(hands, out var second));
        Assert.Equal(ItemType.Bread, second.Type);
        // TryGet names the next needed template without asking whether the hands accept it, while
        // CanGet asks that too. This is why one succeeds and the other refuses for the same hands.
        Assert.False(pickup.CanGet(hands));
        s.Items.Land(s.Hands.Pile);
    }

    [Fact]
    public void Nothing_is_handed_out_when_the_shelves_need_nothing()
    {
        using var s = new GoodsScene();
        // Shelves start full, so both kinds have a need of 0, and TryGet must then answer false
        // and leave its out value null.
        var pickup = s.Restock(1f, [s.Shelf(ItemType.Soda), s.Shelf(ItemType.Bread)], ItemType.Soda, ItemType.Bread);

        Assert.False(pickup.CanGet(s.Hands.Hands));
        Assert.False(pickup.TryGet(s.Hands.Hands, out var none));
        Assert.Null(none);
    }

    [Fact]
    public void Hands_holding_another_kind_than_the_first_needed_one_can_get_nothing_even_when_a_later_one_fits()
    {
        using var s = new GoodsScene();
        var soda = s.Shelf(ItemType.Soda);
        soda.Charges = 0;
        var bread = s.Shelf(ItemType.Bread);
        bread.Charges = 0;
        var pickup = s.Restock(1f, [soda, bread], ItemType.Soda, ItemType.Bread);
        s.Hands.Hold(ItemType.Bread, settled: 0, flying: 0);
        s.Hands.Hands.Put(s.Items.Item(ItemType.Meat));

        // No frame has run since Put, so the meat counts against the hands before it has landed.
        // Soda, first in template order with its shelf empty, can't join it.
        Assert.False(pickup.CanGet(s.Hands.Hands));
        s.Items.Land(s.Hands.Pile);
    }

    [Fact]
    public void A_shop_worker_gets_the_first_template_its_shelf_holds()
    {
        using var s = new GoodsScene();
        var bread = s.Shelf(ItemType.Bread);
        // The pickup gets no shelves of its own: GetForSpecificShelf goes by the kind of the shelf
        // passed in. It doesn't weigh need either, since the bread shelf is full and still gets
        // its bread.
        var pickup = s.Restock(1f, [], ItemType.Soda, ItemType.Bread, ItemType.Bread);

        Assert.Equal(ItemType.Bread, pickup.GetForSpecificShelf(bread)?.Type);
        Assert.Null(pickup.GetForSpecificShelf(s.Shelf(ItemType.Meat)));
    }

    [Fact]
    public void The_ring_shows_the_progress_frame_by_frame_and_empties_when_the_pickup_stops()
    {
        using var s = new GoodsScene();
        var pickup = s.Stock(1f, ItemType.Soda);
        var ring = s.Scene.Create("Ring");
        var fill = ring.AddComponent(new Engine.Rendering.RadialFill());
        var renderer = ring.AddComponent(new RadialFillRenderer());
        ring.AddComponent(new PickupRadialView { pickup = pickup, radialFillRenderer = renderer });
        s.Items.Host.RunFrames(1);
        Assert.Equal(360f, fill.HiddenArc);

        pickup.StartPickup();
        for (var i = 0; i < 30; i++)
        {
            // Time is added before the frame runs, so the ring draws the newest progress. Thirty
            // steps make half of the 1 s pickup, which hides 180 of 360 degrees; the checks round
            // because the steps are summed floats.
            pickup.Picking(HeadlessHost.FrameTime);
            s.Items.Host.RunFrames(1);
        }

        Assert.Equal(0.5f, renderer.Value, 3);
        Assert.Equal(180f, fill.HiddenArc, 1);
        pickup.StopPickup();
        // The ring follows the pickup on frames, so its values are read only after some have run
        // since the stop.
        s.Items.Host.RunFrames(2);
        Assert.Equal((0f, 360f), (renderer.Value, fill.HiddenArc));
    }
}
