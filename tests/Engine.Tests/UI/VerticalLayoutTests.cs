/*
 * Checks where a vertical layout group puts its children, by comparing their screen rectangles as
 * "x,y,width,height" text. Both tests build a 400 x 600 panel through the UI fixture and fill it
 * with Child. One lets a frame do the layout, the other calls Rebuild and runs no frame
 * afterwards.
 */
using System.Numerics;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

public sealed class VerticalLayoutTests
{
    // A 400 x 600 panel at the canvas's top-left corner, padding left 10, right 20, top 30,
    // bottom 40 (inner box 10..380 x 30..560), spacing 10; children "a" 100 x 50, "b" 200 x 80
    // with its pivot at its bottom-left, "hidden" (inactive) and "d" 150 x 60.
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, false, false, "10,30,100,50 10,90,200,80 10,180,150,60")]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, false, false, "145,190,100,50 95,250,200,80 120,340,150,60")]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, false, false, "280,350,100,50 180,410,200,80 230,500,150,60")]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, true, false, "10,30,370,50 10,90,370,80 10,180,370,60")]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, false, true, "10,30,100,170 10,210,200,170 10,390,150,170")]
    public void StacksActiveChildrenInOrder(HorizontalAlignment across, VerticalAlignment down, bool controlWidth, bool controlHeight, string expected)
    {
        // The active children need 50 + 80 + 60 plus two gaps of 10, so 210 of the inner 530.
        // Middle therefore starts at 30 + (530 - 210) / 2 = 190, and controlled heights are (530 -
        // 20) / 3 = 170.
        using var ui = new UiFixture();
        var panel = ui.Element("panel").Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(400, 600));
        var layout = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        (layout.Padding, layout.Spacing, layout.ChildHorizontalAlignment, layout.ChildVerticalAlignment) = (new RectOffset(10, 20, 30, 40), 10, across, down);
        (layout.ControlChildWidth, layout.ControlChildHeight) = (controlWidth, controlHeight);
        var a = Child(ui, panel, "a", new(100, 50));
        var b = Child(ui, panel, "b", new(200, 80));
        // An off-centre pivot shows that the stacking goes by the child's edges, not by its pivot
        // point.
        b.Pivot = new Vector2(0, 1);
        Child(ui, panel, "hidden", new(100, 100)).SceneObject.SetActive(false);
        var d = Child(ui, panel, "d", new(150, 60));

        ui.Host.RunFrames(1);

        Assert.Equal(expected, string.Join(" ", new[] { a, b, d }.Select(c => Format(c.GetScreenRect()))));
    }

    [Fact]
    public void RebuildLaysOutAtOnceAtTheCurrentScale()
    {
        using var ui = new UiFixture(540, 960);
        var panel = ui.Element("panel").Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(400, 600));
        var layout = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 20;
        Child(ui, panel, "a", new(100, 50));
        var b = Child(ui, panel, "b", new(100, 50));

        // At 540 x 960 the scale is half: "b" starts at (50 + 20) / 2 = 35 and measures 50 x 25.
        layout.Rebuild();

        Assert.Equal("0,35,50,25", Format(b.GetScreenRect()));
    }

    /// <summary>
    /// The far offset of 999 makes a child that the layout failed to move show up in the result.
    /// </summary>
    private static RectTransform Child(UiFixture ui, RectTransform panel, string name, Vector2 size) =>
        ui.Element(name, panel.SceneObject).Place(new(0.5f), new(0.5f), new(999, 999), size);

    private static string Format(Rect r) => $"{MathF.Round(r.X, 2)},{MathF.Round(r.Y, 2)},{MathF.Round(r.Width, 2)},{MathF.Round(r.Height, 2)}";
}
