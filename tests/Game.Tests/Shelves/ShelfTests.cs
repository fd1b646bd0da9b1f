/*
 * Checks the arithmetic of a shelf: charges are held between 0 and the capacity, turned into a
 * number of visible display objects, and raised again by restock items. Tests set Charges directly
 * or go through Take, Put and SetEmpty, then compare the charges, the visible objects and the
 * values announced by Changed. Each test has its own GoodsScene, whose shelves start full, so a
 * test that needs room lowers the charges first.
 */
using Mall.Game.Items;

namespace Mall.Game.Tests.Shelves;

/// <summary>A shelf's charges, what it shows of them, and how restock refills it.</summary>
public sealed class ShelfTests
{
    /// <summary>Capacity, display objects, charges set, charges kept, objects shown.</summary>
    public static TheoryData<int, int, int, int, int> Charges => new()
    {
        { 5, 4, 5, 5, 4 },
        { 5, 4, 4, 4, 4 },
        { 5, 4, 3, 3, 3 },
        { 5, 4, 1, 1, 1 },
        { 5, 4, 0, 0, 0 },
        { 5, 4, 7, 5, 4 },
        { 5, 4, -2, 0, 0 },
        // Whole shares stay whole: three fifths of five objects is three, not four.
        { 5, 5, 3, 3, 3 },
        { 13, 13, 7, 7, 7 },
        // No capacity (a shop charge smaller than its number of shelves) shows nothing.
        { 0, 4, 0, 0, 0 },
        { 0, 4, 3, 0, 0 },
    };

    /// <summary>
    /// The shown count is the share of the display objects rounded up: 3 of 5 charges over 4
    /// objects is 2.4, so 3 are shown, and 1 of 5 is 0.8, so one stays visible until the shelf is
    /// empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Charges))]
    public void The_charges_are_kept_within_the_capacity_and_show_their_share_of_the_display_objects(int max, int displays, int set, int kept, int shown)
    {
        using var s = new GoodsScene();
        var shelf = s.Shelf(ItemType.Soda, max, displays);
        var announced = new List<int>();
        shelf.Changed += announced.Add;

        shelf.Charges = set;

        Assert.Equal((kept, shown), (shelf.Charges, s.Visible(shelf)));
        // One assignment raises Changed once, with the value after clamping: setting 7 on a
        // capacity of 5 announces 5.
        Assert.Equal([kept], announced);
    }

    [Fact]
    public void Objects_go_and_come_back_from_the_front_of_the_display()
    {
        using var s = new GoodsScene();
        var shelf = s.Shelf(ItemType.Soda, maxCharges: 4, displays: 4);

        // Taking 3 of 4 hides indexes 0 to 2. Going back up to 2 charges shows index 0 again, not
        // the neighbour of the one still visible.
        shelf.Take(3);
        Assert.Equal([false, false, false, true], shelf.Items.Select(i => i.SceneObject.ActiveSelf));
        shelf.Charges = 2;
        Assert.Equal([true, false, false, true], shelf.Items.Select(i => i.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_shelf_starts_full_and_announces_every_assignment()
    {
        using var s = new GoodsScene();
        var shelf = s.Shelf(ItemType.Bread, maxCharges: 6, displays: 3);
        var announced = new List<int>();
        shelf.Changed += announced.Add;

        // The shelf already holds 6, yet the assignment is announced, so listeners must cope with
        // a value that hasn't changed.
        shelf.Charges = 6;
        shelf.SetEmpty();

        Assert.Equal([6, 0], announced);
        Assert.Equal(0, s.Visible(shelf));
    }

    /// <summary>Capacity, share per item, charges before, items to fill before, charges after one item.</summary>
    public static TheoryData<int, float, int, int, int> Restocks => new()
    {
        { 8, 0.25f, 3, 3, 5 },
        { 8, 0.25f, 2, 3, 4 },
        { 8, 0.25f, 7, 1, 8 },
        { 5, 1f, 1, 1, 5 },
        { 5, 1f, 0, 1, 5 },
    };

    /// <summary>
    /// Items needed are the missing charges divided by an item's worth, rounded up. With capacity 8
    /// and share 0.25 an item is worth 2, so at 3 charges the missing 5 take 3 items. At 7 charges
    /// one item would give 9, which is cut to 8.
    /// </summary>
    [Theory]
    [MemberData(nameof(Restocks))]
    public void One_restock_item_refills_its_share_of_the_capacity(int max, float share, int before, int needed, int after)
    {
        using var s = new GoodsScene();
        var shelf = s.Shelf(ItemType.Meat, max, displays: 4, progressPerItem: share);
        shelf.Charges = before;

        Assert.Equal(needed, shelf.GetItemsCountToFullRecharge());
        shelf.Put(s.Items.Item(ItemType.Meat));

        Assert.Equal(after, shelf.Charges);
    }

    [Fact]
    public void A_full_shelf_a_shelf_without_capacity_and_other_goods_are_refused()
    {
        using var s = new GoodsScene();
        var full = s.Shelf(ItemType.Soda, displays: 2, progressPerItem: 0.5f);
        var none = s.Shelf(ItemType.Soda, maxCharges: 0);
        var other = s.Shelf(ItemType.Bread);
        other.Charges = 1;
        var soda = s.Items.Item(ItemType.Soda);

        // Put is called without asking CanPut first: a refused item must leave the charges as they
        // were.
        full.Put(soda);
        none.Put(soda);
        other.Put(soda);

        Assert.Equal((false, false, false), (full.CanPut(soda), none.CanPut(soda), other.CanPut(soda)));
        Assert.Equal((5, 0, 1), (full.Charges, none.Charges, other.Charges));
        Assert.Equal(0, full.GetItemsCountToFullRecharge());
        Assert.True(other.IsContainsItemOfType(ItemType.Bread));
    }

    [Fact]
    public void In_the_tutorial_one_purchase_empties_the_shelf_and_the_next_restock_brings_the_capacity_back()
    {
        using var s = new GoodsScene();
        var shelf = s.Shelf(ItemType.Candy, maxCharges: 6, displays: 3);

        // With the capacity cut to 1, a single charge is the whole share and keeps all three
        // objects visible. After the purchase, the restock is counted against the restored
        // capacity of 6; against 1 it would leave a single charge.
        shelf.MakeShelfSingleChargeForTutorial();
        Assert.Equal((1, 1, 3), (shelf.MaxCharges, shelf.Charges, s.Visible(shelf)));
        shelf.Take(1);
        shelf.Put(s.Items.Item(ItemType.Candy));

        Assert.Equal((6, 6), (shelf.MaxCharges, shelf.Charges));
    }
}
