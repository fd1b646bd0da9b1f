/*
 * Pins how a wallet reports its changes: each test subscribes to Changed before acting, then
 * compares what was raised with the counts read back.
 */
using Mall.Game.Items;
using Mall.Game.PlayerProgress;

namespace Mall.Game.Tests.PlayerProgress;

public sealed class WalletTests
{
    /// <summary>
    /// The total may go below zero (50 - 100 = -50), and adding 0 still raises one event, with 2500
    /// as both total and previous.
    /// </summary>
    [Theory]
    [InlineData(50, -100, -50)]
    [InlineData(2500, 0, 2500)]
    [InlineData(0, 30, 30)]
    public void Add_raises_new_and_previous_totals_once(int start, int add, int expected)
    {
        var wallet = new Wallet(start);
        var events = new List<(ItemType, int, int)>();
        wallet.Changed += (type, total, previous) => events.Add((type, total, previous));

        wallet.Add(ItemType.Currency, add);

        Assert.Equal([(ItemType.Currency, expected, start)], events);
        Assert.Equal(expected, wallet[ItemType.Currency]);
    }

    [Fact]
    public void A_type_never_added_reads_zero_without_an_event()
    {
        var wallet = new Wallet(2500);
        var raised = 0;
        wallet.Changed += (_, _, _) => raised++;

        Assert.Equal(0, wallet.GetCount(ItemType.ClothesA));
        Assert.Equal(0, raised);
        Assert.Equal(2500, wallet.GetCount(ItemType.Currency));
    }
}
