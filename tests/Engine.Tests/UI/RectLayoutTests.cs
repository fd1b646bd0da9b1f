/*
 * Pins down the layout arithmetic that turns anchors, pivot, offset and size into screen
 * rectangles. Tests build elements in a UiFixture of a chosen screen size and compare
 * GetScreenRect or Position with values worked out by hand. The reference canvas is 1080 x 1920
 * with y growing downwards, and the canvas scale converts its units to pixels. Nested cases check
 * that a parent's rectangle and scale carry through to its children.
 */
using System.Numerics;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    private const float Tolerance = 1e-3f;

    // Each placement is checked on the reference screen and on a half-size one, where every
    // reference pixel is half a screen pixel.
    private static readonly Dictionary<string, Action<RectTransform>> Placements = new()
    {
        ["stretch inset 20"] = r => r.Stretch(20),
        ["stretch uneven"] = r =>
        {
            r.AnchorMin = new(0, 0.5f);
            r.AnchorMax = new(1, 1);
            r.Pivot = new(0.5f, 0.5f);
            r.AnchoredPosition = new(10, 0);
            // With stretched anchors SizeDelta is added to the anchored span: 1080 - 100 = 980
            // wide and 960 - 60 = 900 high. The pivot sits at (540 + 10, 1440), which puts the
            // top-left corner at (60, 990).
            r.SizeDelta = new(-100, -60);
        },
        ["top-right corner"] = r => r.Place(new(1, 0), new(1, 0), new(-20, 20), new(200, 100)),
        ["bottom-left corner"] = r => r.Place(new(0, 1), new(0, 1), new(20, -20), new(100, 50)),
        ["centre pivot"] = r => r.Place(new(0.5f), new(0.5f), Vector2.Zero, new(300, 300)),
        ["centre, pivot top-left, moved"] = r => r.Place(new(0.5f), Vector2.Zero, new(-50, 100), new(300, 200)),
        ["top strip"] = r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new(1, 0);
            r.Pivot = new(0.5f, 0);
            r.AnchoredPosition = new(0, 40);
            // The anchors span the width but not the height, so -80 shortens 1080 to 1000 while
            // 120 is the height itself.
            r.SizeDelta = new(-80, 120);
        },
    };

    [Theory]
    [InlineData("stretch inset 20", 1080, 1920, 20, 20, 1040, 1880)]
    [InlineData("stretch inset 20", 540, 960, 10, 10, 520, 940)]
    [InlineData("stretch uneven", 1080, 1920, 60, 990, 980, 900)]
    [InlineData("stretch uneven", 540, 960, 30, 495, 490, 450)]
    [InlineData("top-right corner", 1080, 1920, 860, 20, 200, 100)]
    [InlineData("top-right corner", 540, 960, 430, 10, 100, 50)]
    [InlineData("bottom-left corner", 1080, 1920, 20, 1850, 100, 50)]
    [InlineData("bottom-left corner", 540, 960, 10, 925, 50, 25)]
    [InlineData("centre pivot", 1080, 1920, 390, 810, 300, 300)]
    [InlineData("centre pivot", 540, 960, 195, 405, 150, 150)]
    [InlineData("centre, pivot top-left, moved", 1080, 1920, 490, 1060, 300, 200)]
    [InlineData("centre, pivot top-left, moved", 540, 960, 245, 530, 150, 100)]
    [InlineData("top strip", 1080, 1920, 40, 40, 1000, 120)]
    [InlineData("top strip", 540, 960, 20, 20, 500, 60)]
    public void PlacesElementsFromAnchorsPivotAndSize(string placement, float width, float height, float x, float y, float w, float h)
    {
        using var ui = new UiFixture(width, height);
        var rect = ui.Element("element");
        Placements[placement](rect);

        AssertRect(new Rect(x, y, w, h), rect.GetScreenRect());
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, so neither side overflows: 1920
    /// x 1080 gives min(1.78, 0.5625). A zero-width screen yields 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1)]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1920, 1080, 0.5625f)]
    [InlineData(2160, 1920, 1)]
    [InlineData(720, 3840, 0.6667f)]
    [InlineData(0, 960, 0)]
    public void ScaleFitsTheWholeReferenceCanvasOnScreen(float width, float height, float expected)
    {
        using var ui = new UiFixture(width, height);

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 3);
    }

    [Fact]
    public void ChildrenLayOutInsideTheirParentAndShrinkWithItsScale()
    {
        using var ui = new UiFixture(540, 960);
        var panel = ui.Element("panel").Place(new(0.5f), new(0.5f), Vector2.Zero, new(400, 200));
        var child = ui.Element("child", panel.SceneObject).Place(new(1, 1), new(1, 1), new(-10, -10), new(100, 40));

        // At canvas scale 0.5 the panel's bottom-right corner is (370, 530). The child's corner
        // sits 5 pixels inside it, at (365, 525), and its size is 50 x 20.
        AssertRect(new Rect(315, 505, 50, 20), child.GetScreenRect());

        panel.Scale = new Vector2(0.5f, 0.5f);

        // Scaled about the panel's centre (270, 480): the panel halves and the child moves in with it.
        AssertRect(new Rect(220, 455, 100, 50), panel.GetScreenRect());
        // The panel's corner is now (320, 505) and the 10 unit inset shrinks to 10 * 0.5 * 0.5 =
        // 2.5, so the child's corner is (317.5, 502.5).
        AssertRect(new Rect(292.5f, 492.5f, 25, 10), child.GetScreenRect());
    }

    [Theory]
    [InlineData(1080, 1920, 1)]
    [InlineData(540, 960, 1)]
    [InlineData(540, 960, 0.5f)]
    public void SettingTheScreenPositionMovesThePivotThere(float width, float height, float parentScale)
    {
        using var ui = new UiFixture(width, height);
        var panel = ui.Element("panel").Place(new(0.25f, 0.75f), new(0.5f), new(30, -40), new(300, 300));
        panel.Scale = new Vector2(parentScale);
        var icon = ui.Element("icon", panel.SceneObject).Place(new(0, 0), new(0.5f), new(12, 7), new(80, 80));
        var target = new Vector2(123, 456);

        // The setter has to undo the canvas scale, the parent's scale and the anchor offset to
        // find the matching anchored position. Reading Position back checks that round trip.
        icon.Position = target;

        Assert.Equal(target.X, icon.Position.X, 2);
        Assert.Equal(target.Y, icon.Position.Y, 2);
        // The icon's pivot is its middle, so the rectangle's centre must land on the target as
        // well. This checks the layout independently of the Position getter.
        Assert.Equal(target.X, icon.GetScreenRect().Center.X, 2);
        Assert.Equal(target.Y, icon.GetScreenRect().Center.Y, 2);
    }

    [Fact]
    public void ObjectsWithoutRectTransformPassTheirParentsRectThrough()
    {
        using var ui = new UiFixture(1080, 1920);
        var panel = ui.Element("panel").Place(new(0, 0), new(0, 0), new(100, 100), new(200, 200));
        // Created without a RectTransform, so the stretched child below must take its size from
        // the panel two levels up.
        var group = ui.Scene.Create("plain", panel.SceneObject);
        var child = ui.Element("child", group).Stretch();

        AssertRect(new Rect(100, 100, 200, 200), child.GetScreenRect());
    }

    /// <summary>
    /// Compares each edge value within Tolerance because scaled layouts carry float error. A NaN
    /// fails every comparison, so it cannot pass unnoticed.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        var close = MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance
            && MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
