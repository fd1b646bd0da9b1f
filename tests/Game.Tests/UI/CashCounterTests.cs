/*
 * Checks that the cash label follows the wallet. The counter gets its wallet through Construct and
 * one frame to start, after which wallet changes reach the label without another frame.
 */
using Mall.Engine.Scenes;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.UI;
using Text = Mall.Engine.UI.Text;

namespace Mall.Game.Tests.UI;

public sealed class CashCounterTests : IDisposable
{
    private readonly SceneFixture fixture = new();
    private readonly Wallet wallet = new(2500);
    private readonly CashCounter counter;
    private readonly Text label;

    public CashCounterTests()
    {
        label = fixture.Add(new Text(), "Label");
        // The label's own transform stands in for the dollar image, which these tests do not look
        // at.
        counter = fixture.Add(new CashCounter { label = label, dollarImage = label.Transform });
        counter.Construct(wallet);
        fixture.Host.RunFrames(1);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Shows_the_start_cash_before_any_change() => Assert.Equal("2.5K", label.Value);

    /// <summary>
    /// From 2500, taking 1600 leaves 900, shown in full, and adding 10000 gives 12500, shown as 12K
    /// without the half. Clothes leave the label as it was.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Currency, -1600, "900")]
    [InlineData(ItemType.Currency, 10_000, "12K")]
    [InlineData(ItemType.ClothesA, 5, "2.5K")]
    public void Follows_the_cash_total_and_ignores_other_types(ItemType type, int add, string shown)
    {
        wallet.Add(type, add);
        Assert.Equal(shown, label.Value);
    }

    [Fact]
    public void Stops_listening_when_destroyed()
    {
        counter.SceneObject.Destroy();
        // Lets the destruction take effect before the wallet changes again.
        fixture.Host.RunFrames(1);
        wallet.Add(ItemType.Currency, 1);
        Assert.Equal("2.5K", label.Value);
    }
}
