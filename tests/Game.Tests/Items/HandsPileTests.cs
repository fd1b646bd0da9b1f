/*
 * Pins down the rules of HandsPile: one item type at a time, a limit per type, and items in flight
 * counting as held. HandsScene supplies the hands, and its Hold puts in settled and flying items.
 * The tests compare CurrentType, CanPut and the last carrying flag, which must agree after an item
 * lands, leaves or is destroyed in the air. LeaveBy lets one test cover the three ways out.
 */
using Mall.Game.Items;

namespace Mall.Game.Tests.Items;

public sealed class HandsPileTests
{
    // The three ways an item leaves the hands (see LeaveBy).
    public static TheoryData<string> Ways => ["take", "take-if", "remove"];

    /// <summary>
    /// A limit of 0 means that no entry is set. Clothes are then accepted at 2 + 1 = 3 and refused
    /// at 4, whether settled or flying. With a limit of 6, 3 + 2 = 5 still leaves a place and 4 + 2
    /// = 6 does not. Coffee is refused as soon as one piece of clothing is held or on its way.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, ItemType.Coffee, true)]
    [InlineData(0, 0, 0, ItemType.ClothesA, true)]
    [InlineData(0, 2, 1, ItemType.ClothesA, true)]
    [InlineData(0, 2, 2, ItemType.ClothesA, false)]
    [InlineData(0, 0, 4, ItemType.ClothesA, false)]
    [InlineData(0, 1, 0, ItemType.Coffee, false)]
    [InlineData(6, 3, 2, ItemType.ClothesA, true)]
    [InlineData(6, 4, 2, ItemType.ClothesA, false)]
    [InlineData(6, 6, 0, ItemType.ClothesA, false)]
    [InlineData(6, 0, 1, ItemType.Coffee, false)]
    public void Hold_one_type_up_to_its_limit_with_items_in_flight_counted(int clothesLimit, int settled, int flying, ItemType asked, bool accepts)
    {
        using var s = clothesLimit > 0 ? new HandsScene((ItemType.ClothesA, clothesLimit)) : new HandsScene();
        s.Hold(ItemType.ClothesA, settled, flying);

        Assert.Equal((accepts, accepts), (s.Hands.CanPut(asked), s.Hands.CanPut(s.Items.Item(asked))));
        // Count covers settled items alone, although the limit above includes the flying ones.
        Assert.Equal(settled, s.Hands.Count.CurrentValue);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void A_tray_counts_once_for_itself_and_once_for_each_dish(int trayLimit, bool acceptsAnother)
    {
        // The tray weighs 1 + 3 dishes = 4. That fills hands without an entry for trays and leaves
        // one place under a limit of 5.
        using var s = trayLimit > 0 ? new HandsScene((ItemType.Tray, trayLimit)) : new HandsScene();
        s.Hands.Put(s.Items.Tray(ItemType.CfcChickenBucket, ItemType.CfcSoda, ItemType.CfcPotato));
        s.Items.Land(s.Pile);

        Assert.Equal(ItemType.Tray, s.Hands.CurrentType);
        Assert.Equal(acceptsAnother, s.Hands.CanPut(ItemType.Tray));
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_type_is_kept_while_an_item_of_it_is_still_flying_in(string way)
    {
        using var s = new HandsScene();
        // The settled item must come first: Hold lands whatever is in the air before it adds new
        // flights, so the other order would leave nothing flying.
        var (settled, flying) = (s.Hold(ItemType.ClothesA, 1, 0)[0], s.Hold(ItemType.ClothesA, 0, 1)[0]);

        Assert.True(LeaveBy(way, s.Hands, settled));
        Assert.Equal((ItemType.ClothesA, false, true), (s.Hands.CurrentType, s.Hands.CanPut(ItemType.Coffee), s.View.Last));

        s.Items.Land(s.Pile);
        Assert.True(LeaveBy(way, s.Hands, flying));
        Assert.Equal((ItemType.None, true, false), (s.Hands.CurrentType, s.Hands.CanPut(ItemType.Coffee), s.View.Last));
    }

    [Fact]
    public void Removing_the_only_item_while_it_flies_empties_the_hands()
    {
        using var s = new HandsScene();
        var flying = s.Hold(ItemType.Coffee, 0, 1)[0];

        // RemoveItem has to work on an item that has not landed, which a take cannot reach.
        s.Hands.RemoveItem(flying);

        Assert.Equal((ItemType.None, false), (s.Hands.CurrentType, s.View.Last));
        Assert.True(s.Hands.CanPut(ItemType.Soda));
    }

    [Fact]
    public void Cargo_turns_on_when_a_flight_starts_and_a_failed_take_still_refreshes_it()
    {
        using var s = new HandsScene();
        var item = s.Items.Item(ItemType.Coffee);

        s.Hands.Put(item);
        Assert.Equal([true], s.View.Cargo);
        Assert.Equal(ItemType.Coffee, s.Hands.CurrentType);

        // The coffee is still in the air, so there is nothing to take. The flag is sent again all
        // the same, and stays true because the flight counts as held.
        Assert.False(s.Hands.TryToTake(out var none));
        Assert.Null(none);
        Assert.Equal([true, true], s.View.Cargo);
        Assert.Equal(ItemType.Coffee, s.Hands.CurrentType);
    }

    [Fact]
    public void A_take_that_finds_nothing_matching_leaves_the_hands_as_they_are()
    {
        using var s = new HandsScene();
        s.Hold(ItemType.Coffee, 2, 0);

        Assert.False(s.Hands.TryToTake(i => i.Type == ItemType.Soda, out _));

        Assert.Equal((ItemType.Coffee, 2, true), (s.Hands.CurrentType, s.Hands.Count.CurrentValue, s.View.Last));
    }

    [Fact]
    public void Hands_whose_flight_was_cut_short_take_any_type_again()
    {
        using var s = new HandsScene();
        var flying = s.Hold(ItemType.Coffee, 0, 1)[0];

        // Destroys the item's object without telling the hands, which must notice the loss
        // themselves.
        flying.SceneObject.Destroy();
        s.Items.Land(s.Pile);

        Assert.Empty(s.Hands.GetEnumeratorIncludeTransitions());
        Assert.True(s.Hands.CanPut(ItemType.Soda));
        Assert.Equal((ItemType.None, false), (s.Hands.CurrentType, s.View.Last));
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]
    public void A_flight_cut_short_frees_its_place_and_drops_the_carrying_pose_by_itself(int flying, bool cargoAfter, bool acceptsAfter)
    {
        using var s = new HandsScene((ItemType.Coffee, 2));
        var items = s.Hold(ItemType.Coffee, 0, flying);
        // Bites when two are flying: the limit of 2 is then reached and a third coffee must be
        // refused.
        Assert.False(s.Hands.CanPut(ItemType.Coffee) && flying == 2);

        items[0].SceneObject.Destroy();
        // No method of the hands is called between the destruction and the asserts, so the flag
        // has to be refreshed by the running frames. Of two flights one remains and keeps the
        // type; of one, none does.
        s.Items.Host.RunFrames(2);

        Assert.Equal(cargoAfter, s.View.Last);
        Assert.Equal(flying - 1, s.Hands.GetEnumeratorIncludeTransitions().Count());
        Assert.Equal(acceptsAfter, s.Hands.CanPut(ItemType.Coffee));
        Assert.Equal(cargoAfter ? ItemType.Coffee : ItemType.None, s.Hands.CurrentType);
    }

    /// <summary>
    /// "take" succeeds only if the item is the one the hands give out next, while "take-if" picks
    /// it by reference. RemoveItem's outcome is read from Contains instead.
    /// </summary>
    private static bool LeaveBy(string way, HandsPile hands, PhysicItem item)
    {
        switch (way)
        {
            case "take":
                return hands.TryToTake(out var taken) && ReferenceEquals(taken, item);
            case "take-if":
                return hands.TryToTake(i => ReferenceEquals(i, item), out var matched) && ReferenceEquals(matched, item);
            default:
                hands.RemoveItem(item);
                return !hands.Contains(item);
        }
    }
}
