/*
 * Verifies how an Image turns its fill settings, sprite and aspect flag into triangles. The
 * drawing tests place a box at the centre of the screen, build the draw list through
 * DrawListProbe, and judge it by covered area, bounding box and winding. Comparing area as well as
 * bounds matters because a radial wedge can have the same bounds as a larger one. Expected areas
 * for a cut disc come from SegmentArea.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

public sealed class ImageFillTests
{
    /// <summary>
    /// Out-of-range input is pulled to the nearest end, infinity included. NaN has no nearest end
    /// and reads back as 0, so it cannot reach the geometry.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.456f, 0.456f)]
    [InlineData(1f, 1f)]
    [InlineData(1.04f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountIsClamped(float set, float expected)
    {
        var image = new Image { FillAmount = set };

        Assert.Equal(expected, image.FillAmount);
    }

    // A plain 200 x 200 image whose top-left corner is at (440, 860): the centre is (540, 960).
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, true, 0.3f, 0.3f, 440, 860, 60, 200)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, true, 0.3f, 0.3f, 580, 860, 60, 200)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, true, 0.25f, 0.25f, 440, 1010, 200, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, true, 0.25f, 0.25f, 440, 860, 200, 50)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, true, 0.125f, 0.125f, 540, 860, 100, 100)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, true, 0.25f, 0.25f, 540, 860, 100, 100)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, false, 0.25f, 0.25f, 440, 860, 100, 100)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, true, 0.5f, 0.5f, 440, 860, 100, 200)]
    [InlineData(FillMethod.Radial360, FillOrigin.Right, true, 0.75f, 0.75f, 440, 860, 200, 200)]
    [InlineData(FillMethod.Radial360, FillOrigin.Left, true, 1f, 1f, 440, 860, 200, 200)]
    public void FilledImagesDrawOnlyTheFilledPart(FillMethod method, FillOrigin origin, bool clockwise, float amount, float areaFraction, float x, float y, float w, float h)
    {
        // Screen y grows downwards. A quarter filled from the bottom therefore starts at 1060 - 50
        // = 1010, and 0.3 from the right starts at 640 - 60 = 580.
        using var ui = new UiFixture();
        var image = ui.Box("bar", Vector2.Zero, new(200, 200));
        (image.Type, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount) = (ImageType.Filled, method, origin, clockwise, amount);

        var list = DrawListProbe.Build(ui);

        // A radial amount of 0.125 from the top is the triangle between centre, top middle and
        // top-right corner: 100 * 100 / 2 = 5000, which is 0.125 * 40000. The 0.25 case has the
        // same bounds but twice the area.
        Assert.Equal(areaFraction * 200 * 200, DrawListProbe.Area(list), 0);
        var bounds = DrawListProbe.Bounds(list);
        Assert.Equal((x, y, w, h), (MathF.Round(bounds.X, 2), MathF.Round(bounds.Y, 2), MathF.Round(bounds.Width, 2), MathF.Round(bounds.Height, 2)));
        // Cutting must keep the winding the same for both fill directions, including the
        // counter-clockwise radial case.
        Assert.True(DrawListProbe.AllCounterClockwise(list));
    }

    [Fact]
    public void AnEmptyFillDrawsNothing()
    {
        using var ui = new UiFixture();
        var image = ui.Box("bar", Vector2.Zero, new(200, 200));
        (image.Type, image.FillAmount) = (ImageType.Filled, 0f);

        Assert.Equal(0, DrawListProbe.Build(ui).Vertices.Length);
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0.5f)]
    [InlineData(FillMethod.Horizontal, 0.5f)]
    [InlineData(FillMethod.Vertical, 0.2f)]
    public void CurvedShapesAreCutByTheFillToo(FillMethod method, float amount)
    {
        using var ui = new UiFixture();
        // The circle has radius 0.5 in sprite units, so in a 400 pixel box it is drawn with radius
        // 200.
        var disc = new Sprite("disc", [new CircleShape(new(0.5f), 0.5f, Color.White)]);
        var image = ui.Box("timer", Vector2.Zero, new(400, 400));
        (image.Sprite, image.Type, image.FillMethod, image.FillAmount) = (disc, ImageType.Filled, method, amount);
        var full = MathF.PI * 200 * 200;

        var area = DrawListProbe.Area(DrawListProbe.Build(ui));

        // Horizontal and vertical cuts of a disc are segments, not slices.
        var expected = method == FillMethod.Radial360 ? full * amount : SegmentArea(200, 200 * (1 - 2 * amount));
        // Triangles inscribed in a circle cover slightly less than the true area, so the lower
        // bound is looser than the upper one. For the vertical 0.2 case the chord lies 200 * 0.6 =
        // 120 from the centre, giving about 37092 - 19200 = 17892.
        Assert.InRange(area, expected * 0.99f, expected * 1.005f);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRectangle()
    {
        using var ui = new UiFixture();
        var wide = new Sprite("wide", [new RoundedRectShape(new Rect(0, 0, 1, 1), 0, Color.White)], aspect: 2);
        var image = ui.Box("icon", Vector2.Zero, new(300, 300));
        (image.Sprite, image.PreserveAspect) = (wide, true);

        var bounds = DrawListProbe.Bounds(DrawListProbe.Build(ui));

        // An aspect of 2 in a 300 x 300 box keeps the full width and halves the height to 150. The
        // result stays centred on (540, 960), so its top is 960 - 75 = 885.
        Assert.Equal(new Rect(390, 885, 300, 150), bounds);
    }

    /// <summary>Area of the part of a circle beyond a chord at <paramref name="distance"/> from its centre.</summary>
    private static float SegmentArea(float r, float distance) =>
        r * r * MathF.Acos(distance / r) - distance * MathF.Sqrt(r * r - distance * distance);
}
