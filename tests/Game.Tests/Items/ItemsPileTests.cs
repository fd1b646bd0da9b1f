/*
 * Exercises a pile through its public calls: Put starts a flight, landing turns it into a settled
 * item, and TryToTake and RemoveItem let items go. Each test builds its own ItemsScene, whose
 * items start far away so that a flight lasts several frames, and steps frames by hand to stop
 * before, during or after landing. Settled items and flights are counted separately throughout.
 * Trays and overflowing cash cover the cases where one item holds others or is merged into
 * another.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.Tests.Items;

public sealed class ItemsPileTests
{
    [Fact]
    public void Settled_and_flying_items_are_kept_apart()
    {
        using var s = new ItemsScene();
        var pile = s.Pile(new StackPileView());
        var settled = new[] { s.Item(), s.Item() };
        s.PutAndLand(pile, settled);
        var flying = new[] { s.Item(), s.Item(), s.Item() };
        foreach (var item in flying) pile.Put(item);
        // One frame is far less than a flight needs, so the three later items are still on their
        // way when the counts are read.
        s.Host.RunFrames(1);

        Assert.Equal((2, 3), (pile.Count.CurrentValue, pile.IncomingsCount));
        // A pile enumerates from the top down, so the last item settled comes first. With
        // transitions included, flights come before settled items, newest first.
        Assert.Equal([settled[1], settled[0]], pile);
        Assert.Equal([flying[2], flying[1], flying[0], settled[1], settled[0]], pile.GetEnumeratorIncludeTransitions());

        Assert.True(pile.TryToTake(out var taken));
        Assert.Same(settled[1], taken);
        Assert.True(pile.TryToTake(out taken));
        Assert.Same(settled[0], taken);
        // Three flights are still coming in, yet the take fails and gives null: an item can be
        // taken only once it has settled.
        Assert.False(pile.TryToTake(out taken));
        Assert.Null(taken);
        Assert.Equal((0, 3), (pile.Count.CurrentValue, pile.IncomingsCount));
    }

    [Fact]
    public void An_item_removed_in_flight_never_settles()
    {
        using var s = new ItemsScene();
        var pile = s.Pile(new StackPileView());
        var item = s.Item();
        pile.Put(item);
        s.Host.RunFrames(2);
        var whereLeft = item.Transform.Position;

        pile.RemoveItem(item);
        // Runs a whole flight's length after the removal, so a flight that had merely been hidden
        // from the counts would still move the item or settle it.
        s.Host.RunFrames(s.FlightFrames);

        Assert.Equal((0, 0), (pile.Count.CurrentValue, pile.IncomingsCount));
        Assert.Empty(pile.GetEnumeratorIncludeTransitions());
        Assert.Null(item.Transform.Parent);
        Assert.Equal(whereLeft, item.Transform.Position);
    }

    /// <summary>
    /// A flight cut off two frames in: by the pile's object switched off (nobody sees the rest,
    /// so the item settles at once), by the pile destroyed or by the item destroyed (the flight
    /// is lost and reported, the item stays where it was left).
    /// </summary>
    [Theory]
    [InlineData("pile switched off", true)]
    [InlineData("pile destroyed", false)]
    [InlineData("item destroyed", false)]
    public void A_flight_cut_off_on_the_way_settles_at_once_only_when_the_pile_is_merely_switched_off(string cut, bool settles)
    {
        using var s = new ItemsScene();
        var pile = s.Pile(new StackPileView());
        var (item, lost) = (s.Item(), new List<PhysicItem>());
        pile.FlightLost += lost.Add;
        pile.Put(item);
        s.Host.RunFrames(2);
        var whereLeft = item.Transform.Position;

        if (cut == "pile switched off") pile.SceneObject.SetActive(false);
        else if (cut == "pile destroyed") pile.SceneObject.Destroy();
        else item.SceneObject.Destroy();
        // Gives the pile a frame to notice a destroyed object before the outcome is read.
        s.Host.RunFrames(1);

        Assert.Equal(0, pile.IncomingsCount);
        Assert.Equal(settles ? [item] : [], pile);
        // An item ends up either in the pile or in the lost list, not in both. FlightLost is
        // therefore the signal by which an owner learns that an item it put in will not arrive.
        Assert.Equal(settles ? [] : [item], lost);
        // Settling means sitting in the container of slot 0. The position is not read when the
        // item itself was destroyed, as it is no longer alive.
        if (settles) Assert.Same(pile.view.GetContainer(0), item.Transform.Parent);
        else if (cut == "pile destroyed") Assert.Equal((true, whereLeft), (item.IsAlive(), item.Transform.Position));
    }

    [Fact]
    public void A_pile_switched_off_takes_an_item_at_once_and_one_switched_on_again_flies_it_in()
    {
        using var s = new ItemsScene();
        var pile = s.Pile(new StackPileView());
        pile.SceneObject.SetActive(false);
        var first = s.Item();

        pile.Put(first);
        Assert.Equal([first], pile);
        // An inactive pile skips the flight altogether: the item is settled when Put returns,
        // without a frame being run.
        Assert.Equal(0, pile.IncomingsCount);

        pile.SceneObject.SetActive(true);
        var second = s.Item();
        pile.Put(second);
        Assert.Equal(1, pile.IncomingsCount);
        s.Land(pile);
        Assert.Equal([second, first], pile);
    }

    [Fact]
    public void Flights_after_one_taken_out_on_the_way_land_one_after_another()
    {
        using var s = new ItemsScene();
        var pile = s.Pile(new StackPileView());
        var (removed, next, last) = (s.Item(), s.Item(), s.Item());
        pile.Put(removed);
        s.Host.RunFrames(2);
        pile.RemoveItem(removed);

        // The removed flight's steps serve the next one; the last flies beside it.
        pile.Put(next);
        // The two-frame gap puts the flights at different stages, so the order in which they land
        // shows that each keeps its own clock and slot.
        s.Host.RunFrames(2);
        pile.Put(last);
        Assert.Equal(2, pile.IncomingsCount);
        s.Land(pile);

        Assert.Equal([last, next], pile);
        Assert.Null(removed.Transform.Parent);
    }

    [Fact]
    public void Removing_a_settled_item_lets_it_go_where_it_stands()
    {
        using var s = new ItemsScene();
        // The pile stands away from the world origin so that a local position left over after
        // detaching would differ from the world position expected below.
        var pile = s.Pile(new StackPileView(), new Vector3(3f, 0f, 0f));
        var (bottom, top) = (s.Item(), s.Item());
        s.PutAndLand(pile, bottom, top);
        var stands = bottom.Transform.Position;

        pile.RemoveItem(bottom);
        // Removing an item that was never in the pile must change nothing; the count of 1 below
        // covers this call too.
        pile.RemoveItem(s.Item());

        Assert.Equal([top], pile);
        Assert.Equal(1, pile.Count.CurrentValue);
        Assert.Null(bottom.Transform.Parent);
        Assert.Equal(stands, bottom.Transform.Position);
    }

    [Fact]
    public void A_tray_gives_up_its_food_last_first_then_goes()
    {
        using var s = new ItemsScene();
        var pile = s.Pile(new StackPileView());
        var below = s.Item(ItemType.Coffee);
        var tray = s.Tray(ItemType.CfcChickenBucket, ItemType.CfcSoda, ItemType.CfcPotato);
        // A snapshot of the food, so that what is expected does not depend on how taking changes
        // the tray's list.
        var food = tray.Items.ToArray();
        s.PutAndLand(pile, below, tray);

        // The food counts as lying on top of its tray and is listed in the tray's own order,
        // though it is taken from the end: potato, soda, then bucket.
        Assert.Equal([.. food, tray, below], pile);
        var taken = new List<PhysicItem>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(pile.TryToTake(out var item));
            taken.Add(item);
        }

        Assert.Equal(food.Reverse(), taken);
        // The tray goes together with its last food, without a take of its own. This one came from
        // no pool, so it is destroyed.
        Assert.False(tray.IsAlive());
        Assert.All(food, f => Assert.Null(f.Transform.Parent));
        Assert.Equal([below], pile);
        Assert.True(pile.TryToTake(out var last));
        Assert.Same(below, last);

        // Destroying a tray takes its children along, so the food must be detached first. The
        // extra frame would show any food that went with it.
        s.Host.RunFrames(1);
        Assert.All(food, f => Assert.True(f.IsAlive()));
    }

    [Fact]
    public void Unpacking_a_trimmed_tray_lets_go_of_the_food_in_use_and_keeps_the_hidden_food_on_the_tray()
    {
        using var s = new ItemsScene();
        var pool = s.Pool();
        var pile = s.Pile(new StackPileView());
        var tray = (TrayItem)pool.Pop(ItemType.Tray);
        tray.Transform.Position = ItemsScene.Away;
        var trimmed = tray.Items.Single(i => i.Type == ItemType.CfcSoda);
        // Trimming takes two steps: the soda is switched off and dropped from Items, but it stays
        // a child of the tray. Only what is in Items counts as food to be served.
        trimmed.SceneObject.SetActive(false);
        tray.Items.Remove(trimmed);
        var served = tray.Items.ToArray();
        s.PutAndLand(pile, tray);

        Assert.True(pile.TryToTake(out var first));
        Assert.True(pile.TryToTake(out var second));

        Assert.Equal(served.Reverse(), [first, second]);
        Assert.All(served, f => Assert.Null(f.Transform.Parent));
        Assert.Same(tray.Transform, trimmed.Transform.Parent);
        // A pooled tray returns to its pool when emptied, with the hidden soda still attached, so
        // the model is whole for its next use.
        Assert.Same(pool.Transform, tray.Transform.Parent);
        Assert.Empty(pile);
    }

    /// <summary>
    /// Each row gives a name, the tray's food, the condition and the type expected, where an empty
    /// string means that nothing is taken. A null condition accepts whatever is on top. The coffee
    /// always lies below the tray, so the rows follow the search downwards: food, then the tray
    /// itself, then the item below.
    /// </summary>
    public static TheoryData<string, ItemType[], Func<PhysicItem, bool>?, string> TrayTakes => new()
    {
        { "an empty tray is an item itself", [], null, "Tray" },
        { "the condition picks from the tray", [ItemType.CfcSoda, ItemType.CfcPotato], i => i.Type == ItemType.CfcSoda, "CfcSoda" },
        { "no food passes: the tray is tested", [ItemType.CfcSoda], i => i.Type == ItemType.Tray, "Tray" },
        { "nothing passes: the item below", [ItemType.CfcSoda], i => i.Type == ItemType.Coffee, "Coffee" },
        { "nothing at all passes", [ItemType.CfcSoda], i => i.Type == ItemType.Currency, "" },
    };

    [Theory]
    [MemberData(nameof(TrayTakes))]
    public void Taking_from_a_pile_with_a_tray(string name, ItemType[] food, Func<PhysicItem, bool>? passes, string expected)
    {
        using var s = new ItemsScene();
        var pile = s.Pile(new StackPileView());
        s.PutAndLand(pile, s.Item(ItemType.Coffee), s.Tray(food));

        var took = pile.TryToTake(passes == null ? null : new Condition(passes), out var item);

        Assert.True(took == (expected != ""), name);
        Assert.Equal(expected, item?.Type.ToString() ?? "");
    }

    [Fact]
    public void An_overflowing_item_adds_its_worth_to_the_bottom_and_goes_back_to_its_pool()
    {
        using var s = new ItemsScene();
        var pool = s.Pool();
        // The base is exactly as wide and deep as the cash from the helper, and the height is
        // zero, so there is room for one item and the second overflows.
        var pile = s.Pile(new SquarePileView { Size = new Vector3(0.5f, 0f, 0.5f) });
        var counts = new List<int>();
        // Subscribing reports the current count at once, which gives the leading 0 in the list.
        // The overflowing item adds no further entry, because the count stays at 1 while it is
        // merged.
        using var watch = R3.ObservableSubscribeExtensions.Subscribe(pile.Count, counts.Add);
        var (bottom, overflow) = (Cash(pool, 3), Cash(pool, 5));

        s.PutAndLand(pile, bottom);
        s.PutAndLand(pile, overflow);

        // The bottom item's own 3 plus the 5 of the one that did not fit.
        Assert.Equal(8, bottom.Count);
        Assert.Equal([bottom], pile);
        Assert.Equal([0, 1], counts);
        Assert.False(overflow.SceneObject.ActiveSelf);
        Assert.Same(pool.Transform, overflow.Transform.Parent);
        Assert.Same(overflow, pool.Pop(ItemType.Currency));
    }

    /// <summary>
    /// Pops cash and sets it up to fill one whole layer of the square above. Count has to be set
    /// each time because a reused item keeps its old one, and the far position keeps the flight
    /// from landing on its first step.
    /// </summary>
    private static PhysicItem Cash(Game.Factories.ItemsPool pool, int count)
    {
        var cash = pool.Pop(ItemType.Currency);
        cash.Count = count;
        cash.Transform.Position = ItemsScene.Away;
        cash.bounds = new Vector3(0.5f, 0.1f, 0.5f);
        return cash;
    }
}
