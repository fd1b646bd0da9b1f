/*
 * Drives a ScrollSnap holding five button items through jumps, glides and simulated drags. The
 * constructor builds the view, content and items and runs one frame; xUnit creates a new instance
 * for each test case, so no scroll state carries over. Results are read from CurrentItem and from
 * the items' screen centres, with 540 as the middle of the screen.
 */
using System.Numerics;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

/// <summary>The snapping list: items side by side, one centred at a time, dragged by the finger and settling on the nearest.</summary>
public sealed class ScrollSnapTests : IDisposable
{
    private const float Width = 300f;
    private const float Spacing = 50f;

    private readonly UiFixture ui = new();
    private readonly ScrollSnap list;
    private readonly List<RectTransform> items = [];

    public ScrollSnapTests()
    {
        var view = ui.Box("View", Vector2.Zero, new Vector2(1080, 600));
        var content = ui.Element("Content", view.SceneObject);
        list = view.SceneObject.AddComponent(new ScrollSnap { Content = content, ItemWidth = Width, Spacing = Spacing });
        for (var i = 0; i < 5; i++)
        {
            // Made 100 wide on purpose: the list is expected to resize items to its ItemWidth of
            // 300, which the jumping test checks.
            var item = ui.Box($"Item{i}", Vector2.Zero, new Vector2(100, 400), content.SceneObject);
            item.SceneObject.AddComponent<Button>();
            items.Add(item.RectTransform!);
        }

        ui.Host.RunFrames(1);
    }

    public void Dispose() => ui.Dispose();

    private static Vector2 Middle => new(540, 960);

    private float CenterX(int item) => items[item].GetScreenRect().Center.X;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Jumping_centres_the_item_with_the_others_side_by_side(int item)
    {
        // Takes effect at once, since no frame is run before the positions are read.
        list.JumpToItem(item);

        Assert.Equal(540f, CenterX(item), 0.5f);
        // Reads the next item too, so the test data can go no higher than item 3 of the five.
        Assert.Equal(Width + Spacing, CenterX(item + 1) - CenterX(item), 0.5f);
        Assert.Equal(Width, items[item].GetScreenRect().Width, 0.5f);
    }

    [Fact]
    public void Gliding_to_an_item_settles_on_it_and_out_of_range_is_clamped()
    {
        list.GoToItem(9);
        ui.Host.RunSeconds(1f);

        Assert.Equal(4, list.CurrentItem);
        Assert.Equal(540f, CenterX(4), 0.5f);
    }

    /// <summary>
    /// Items are 350 apart, so the switch lies at 175: a drag of -200 reaches item 1 and -120 falls
    /// back to 0. Dragging right by 180 moves past the first item and returns to it.
    /// </summary>
    [Theory]
    [InlineData(-200f, 1)]
    [InlineData(-120f, 0)]
    [InlineData(180f, 0)]
    public void A_slow_drag_settles_on_the_item_nearest_to_where_it_was_let_go(float drag, int expected)
    {
        list.JumpToItem(0);
        ui.Press(Middle);
        // Slow steps: no flick to carry the list on.
        for (var i = 1; i <= 20; i++) ui.MoveTo(Middle + new Vector2(drag * i / 20f, 0f));
        // Holding still for ten moves lets the finger's recent speed fall to zero, so the position
        // alone decides the result.
        for (var i = 0; i < 10; i++) ui.MoveTo(Middle + new Vector2(drag, 0f));
        ui.Release();
        ui.Host.RunSeconds(1f);

        Assert.Equal(expected, list.CurrentItem);
        Assert.Equal(540f, CenterX(expected), 0.5f);
    }

    [Fact]
    public void A_drag_that_starts_on_an_item_still_scrolls_and_does_not_click_it()
    {
        var clicked = 0;
        items[0].SceneObject.GetComponent<Button>()!.OnClick += () => clicked++;
        list.JumpToItem(0);

        ui.Press(Middle);
        // The press lands on item 0's button, and the drag goes 300 pixels left. That is 300 / 350
        // = 0.86 of a step, so item 1 is nearest.
        for (var i = 1; i <= 20; i++) ui.MoveTo(Middle + new Vector2(-15f * i, 0f));
        for (var i = 0; i < 10; i++) ui.MoveTo(Middle + new Vector2(-300f, 0f));
        ui.Release();
        ui.Host.RunSeconds(1f);

        Assert.Equal(1, list.CurrentItem);
        Assert.Equal(0, clicked);
    }
}
