/*
 * Tests a Slider's value rules on its own and then its effect on the fill element it controls.
 * Range, clamping and change events need no scene, so those tests create a bare Slider. The fill
 * tests attach one to a bar in a UiFixture and check that it moves the anchors of a plain element
 * but sets FillAmount on a filled image.
 */
using System.Numerics;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

public sealed class SliderTests
{
    [Theory]
    [InlineData(0, 1, 0.25f, 0.25f, 0.25f)]
    [InlineData(0, 10, 5, 5, 0.5f)]
    [InlineData(10, 20, 25, 20, 1)]
    [InlineData(10, 20, 3, 10, 0)]
    [InlineData(-5, 5, 0, 0, 0.5f)]
    [InlineData(4, 4, 4, 4, 0)]
    [InlineData(0, 1, float.NaN, 0, 0)]
    public void ValueStaysInRangeAndNormalizesToIt(float min, float max, float set, float value, float normalized)
    {
        // The range is assigned before Value, so Value is clamped against the final limits: 25 in
        // 10 to 20 becomes 20. An empty range normalizes to 0 instead of dividing by zero, and NaN
        // falls to the minimum.
        var slider = new Slider { MaxValue = max, MinValue = min, Value = set };

        Assert.Equal((value, normalized), (slider.Value, slider.NormalizedValue));
    }

    [Fact]
    public void NarrowingTheRangeClampsTheValueAndSettingNormalizedMapsBack()
    {
        var slider = new Slider { MinValue = 0, MaxValue = 100, Value = 80 };

        slider.MaxValue = 50;
        var clamped = slider.Value;
        // Maps back through the narrowed range: 0 + 0.25 * 50 = 12.5.
        slider.NormalizedValue = 0.25f;

        Assert.Equal((50f, 12.5f), (clamped, slider.Value));
    }

    [Fact]
    public void ValueChangesAreAnnouncedOnce()
    {
        var slider = new Slider();
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        // Clamped to 1 before it is announced, so listeners see 1 rather than 7. Setting 1
        // afterwards changes nothing and stays silent.
        slider.Value = 7f;
        slider.Value = 1f;

        Assert.Equal([0.5f, 1f], seen);
    }

    /// <summary>
    /// Anchor y grows downwards, so a bottom-to-top fill of 0.3 spans 0.7 to 1.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0, 0, 0.3f, 1)]
    [InlineData(SliderDirection.RightToLeft, 0.7f, 0, 1, 1)]
    [InlineData(SliderDirection.BottomToTop, 0, 0.7f, 1, 1)]
    [InlineData(SliderDirection.TopToBottom, 0, 0, 1, 0.3f)]
    public void TheFillSpansTheValueAlongTheDirection(SliderDirection direction, float minX, float minY, float maxX, float maxY)
    {
        using var ui = new UiFixture();
        var bar = ui.Element("bar");
        var fill = ui.Element("fill", bar.SceneObject);
        var slider = bar.SceneObject.AddComponent<Slider>();
        (slider.Direction, slider.FillRect, slider.Value) = (direction, fill, 0.3f);

        Assert.Equal(new Vector2(minX, minY), Round(fill.AnchorMin));
        Assert.Equal(new Vector2(maxX, maxY), Round(fill.AnchorMax));
    }

    [Fact]
    public void AFilledImageFollowsTheValueThroughItsFillAmount()
    {
        using var ui = new UiFixture();
        var bar = ui.Element("level bar");
        var fill = ui.Box("fill", Vector2.Zero, new(100, 20), bar.SceneObject);
        // Set before the slider receives the rectangle and value, so the image is already of the
        // filled type when the slider updates it.
        fill.Type = ImageType.Filled;
        var slider = bar.SceneObject.AddComponent<Slider>();
        (slider.MaxValue, slider.FillRect) = (40, fill.GetComponent<RectTransform>());

        slider.Value = 10;

        Assert.Equal(0.25f, fill.FillAmount);
        // The anchors keep their centred value; moving them as well would apply the fraction
        // twice.
        Assert.Equal(new Vector2(0.5f), fill.GetComponent<RectTransform>()!.AnchorMin);
    }

    /// <summary>
    /// 1 - 0.3 is not exactly 0.7 in float arithmetic, so the anchors are rounded before the exact
    /// comparison.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
