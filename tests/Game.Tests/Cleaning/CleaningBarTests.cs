/*
 * Sets the cleaning bar's two gauges to the same value and compares the text and fill of each with
 * the expected pair.
 */
using Mall.Game.UI;

namespace Mall.Game.Tests.Cleaning;

public sealed class CleaningBarTests : IDisposable
{
    private readonly CleaningRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0.456f, "45%", 0.456f)]
    [InlineData(1.04f, "104%", 1f)] // the last frame of the floor can pass 1: the text says so, the image is full
    [InlineData(0f, "0%", 0f)]
    [InlineData(2.5f, "250%", 1f)]
    public void A_gauge_shows_its_share_truncated_in_percent_and_fills_no_further_than_full(float value, string text, float fill)
    {
        rig.Bar.Value = value;
        rig.Bar.BackpackValue = value;

        // The text cuts off rather than rounds, so 0.456 reads 45%, and it has no upper limit: 2.5
        // reads 250% while the fill stops at 1.
        Assert.Equal((text, fill), (rig.Bar.percentText.Value, rig.Bar.fill.FillAmount));
        Assert.Equal((text, fill), (rig.Bar.backpackPercentText.Value, rig.Bar.backpackFill.FillAmount));
        Assert.Equal(text, CleaningBar.PercentText(value));
    }
}
