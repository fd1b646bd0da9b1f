/*
 * Tests how pile views lay out items, mostly without a pile or flights: the View helper binds a
 * view to a bare slot list, and changes to that list drive the view. Each slot has a container
 * object that the item is parented to, and Head marks where the next item should fly. The stack
 * adds up heights, the square fills a grid and reports what does not fit, and the hidden view
 * switches items off. One test uses a whole pile to show that overflow keeps its worth.
 */
using System.Numerics;
using Mall.Engine.Collections;
using Mall.Engine.Scenes;
using Mall.Game.Items;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Items;

public sealed class PileViewTests
{
    /// <summary>
    /// Init comes before any item is added, so the tests see the view react to each change in the
    /// list.
    /// </summary>
    private static (T View, ReactiveList<PhysicItem> Slots) View<T>(ItemsScene s, T view)
        where T : ItemsPileView
    {
        s.Scene.Create("View").AddComponent(view);
        var slots = new ReactiveList<PhysicItem>();
        view.Init(slots);
        return (view, slots);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A container stands at the sum of the heights below it: 0, 0.2, then 0.2 + 0.3 = 0.5. In each
    /// row the head is at one and a half times the full height, such as 1.5 for a stack of 1.0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.2f, 0.3f, 0.5f }, new[] { 0f, 0.2f, 0.5f }, 1.5f)]
    [InlineData(new[] { 0.4f }, new[] { 0f }, 0.6f)]
    [InlineData(new[] { 0.1f, 0.1f, 0.1f, 0.1f }, new[] { 0f, 0.1f, 0.2f, 0.3f }, 0.6f)]
    public void A_stack_stands_each_item_on_the_ones_below(float[] heights, float[] containerHeights, float headHeight)
    {
        using var s = new ItemsScene();
        var (view, slots) = View(s, new StackPileView());
        var items = heights.Select(h => s.Item(new Vector3(0.3f, h, 0.3f))).ToArray();
        items[0].pivotOffset = new Vector3(0f, 0.05f, 0f);

        foreach (var item in items) slots.Add(item);

        for (var i = 0; i < items.Length; i++)
        {
            Assert.Equal($"Slot dummy {i}", items[i].Transform.Parent!.SceneObject.Name);
            AssertNear(new Vector3(0f, containerHeights[i], 0f), items[i].Transform.Parent!.LocalPosition);
            // The offset is subtracted, so the item's pivot point, not its origin, rests on the
            // container. Only the first item has an offset; for the others this is zero.
            AssertNear(-items[i].pivotOffset, items[i].Transform.LocalPosition);
        }

        AssertNear(new Vector3(0f, headHeight, 0f), view.Head.LocalPosition);
    }

    [Fact]
    public void A_stack_moves_an_item_to_the_height_of_its_new_place()
    {
        using var s = new ItemsScene();
        var (_, slots) = View(s, new StackPileView());
        var items = new[] { 0.2f, 0.3f, 0.5f }.Select(h => s.Item(new Vector3(0.3f, h, 0.3f))).ToArray();
        foreach (var item in items) slots.Add(item);

        slots.Move(0, 2);

        Assert.Equal("Slot dummy 2", items[0].Transform.Parent!.SceneObject.Name);
        // After the move the order is 0.3, 0.5, 0.2, so the moved item stands on 0.3 + 0.5 = 0.8.
        AssertNear(new Vector3(0f, 0.8f, 0f), items[0].Transform.Parent!.LocalPosition);
    }

    /// <summary>
    /// Items of 0.5 x 0.25 x 0.5 in a unit box give 2 rows along Z, 2 columns along X and 4 cells a
    /// layer. Slot 19 is 4 x 4 + 3: layer 4, last cell, at height 1, which still fits because a
    /// layer may begin exactly at the box's height. Slot 20 would begin at 1.25 and overflows.
    /// </summary>
    [Theory]
    [InlineData(0, -0.25f, 0f, -0.25f, false)]
    [InlineData(1, -0.25f, 0f, 0.25f, false)]
    [InlineData(2, 0.25f, 0f, -0.25f, false)]
    [InlineData(3, 0.25f, 0f, 0.25f, false)]
    [InlineData(4, -0.25f, 0.25f, -0.25f, false)]
    [InlineData(19, 0.25f, 1f, 0.25f, false)]
    [InlineData(20, -0.25f, 1.25f, -0.25f, true)]
    [InlineData(23, 0.25f, 1.25f, 0.25f, true)]
    public void A_square_fills_rows_then_columns_then_layers(int slot, float x, float y, float z, bool overwhelmed)
    {
        using var s = new ItemsScene();
        var (view, slots) = View(s, new SquarePileView { Size = Vector3.One });
        // A single item is enough, as its size also serves for the slots that are not filled yet.
        slots.Add(s.Item(new Vector3(0.5f, 0.25f, 0.5f)));

        var cell = view.GetContainerLocalPosition(slot, out var isOverwhelmed);

        AssertNear(new Vector3(x, y, z), cell);
        Assert.Equal(overwhelmed, isOverwhelmed);
    }

    [Fact]
    public void A_square_reports_what_overflows_and_aims_at_the_next_free_cell()
    {
        using var s = new ItemsScene();
        var (view, slots) = View(s, new SquarePileView { Size = Vector3.One });
        var reported = new List<PhysicItem>();
        view.Overwhelmed += reported.Add;
        AssertNear(view.StartPos, view.GetHeadLocalPosition());

        var items = Enumerable.Range(0, 21).Select(_ => s.Item(new Vector3(0.5f, 0.25f, 0.5f))).ToArray();
        slots.Add(items[0]);
        // With slot 0 taken, the head moves to slot 1, the next row of the same column.
        AssertNear(new Vector3(-0.25f, 0f, 0.25f), view.Head.LocalPosition);
        foreach (var item in items.Skip(1)) slots.Add(item);

        Assert.Equal([items[20]], reported);
        // The view only reports the overflowing item and gives it no container; dealing with it is
        // left to whoever listens to Overwhelmed.
        Assert.Null(items[20].Transform.Parent);
        Assert.All(items.Take(20), i => Assert.StartsWith("Slot dummy", i.Transform.Parent!.SceneObject.Name));
    }

    /// <summary>
    /// The box is 0.4 wide and the limit is twice that: an item of 0.79 still gets a column, one of
    /// 0.8 does not.
    /// </summary>
    [Theory]
    [InlineData(0.79f, false)]
    [InlineData(0.8f, true)]
    [InlineData(5f, true)]
    public void An_item_too_wide_for_one_column_ends_the_walk_as_overflow(float width, bool overwhelmed)
    {
        using var s = new ItemsScene();
        var (view, slots) = View(s, new SquarePileView { Size = new Vector3(0.4f, 1f, 1f) });
        slots.Add(s.Item(new Vector3(width, 0.25f, 0.25f)));

        view.GetContainerLocalPosition(3, out var first);
        // Asking a second time shows that the answer stays the same while the warning is logged
        // just once.
        view.GetContainerLocalPosition(7, out var second);

        Assert.Equal((overwhelmed, overwhelmed), (first, second));
        var warnings = s.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("too wide"));
        Assert.Equal(overwhelmed ? 1 : 0, warnings);
    }

    [Fact]
    public void A_pile_of_items_too_wide_for_its_box_keeps_its_whole_worth()
    {
        using var s = new ItemsScene();
        var pile = s.Pile(new SquarePileView { Size = new Vector3(0.2f, 1f, 1f) });
        var items = new[] { 2, 3, 4 }.Select(c => s.Item(new Vector3(0.5f, 0.1f, 0.3f), ItemType.Currency, c)).ToArray();

        s.PutAndLand(pile, items);

        Assert.Equal([items[0]], pile);
        // The first item settles even though it is too wide, and the others are merged into it: 2
        // + 3 + 4 = 9. Without that, an ill-sized box would lose money.
        Assert.Equal(9, items[0].Count);
        Assert.False(items[1].IsAlive());
    }

    [Fact]
    public void A_hidden_pile_hides_its_items_and_shows_them_again_where_they_were()
    {
        using var s = new ItemsScene();
        var store = s.Scene.Create("Store");
        // The store is moved off the origin so that mixing up local and world positions would
        // show.
        store.Transform.Position = new Vector3(2f, 0f, 1f);
        var (view, slots) = View(s, new HiddenPileView { container = store.Transform });
        var item = s.Item();
        var where = item.Transform.Position;
        AssertNear(store.Transform.Position, view.Head.Position);

        slots.Add(item);
        Assert.False(item.SceneObject.ActiveInHierarchy);
        Assert.Same(store.Transform, item.Transform.Parent!.Parent);

        slots.Remove(item);
        Assert.True(item.SceneObject.ActiveInHierarchy);
        Assert.Null(item.Transform.Parent);
        // The item returns to the world position it had before it was added, not to the store's.
        AssertNear(where, item.Transform.Position);
    }
}
