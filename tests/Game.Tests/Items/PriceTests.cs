/*
 * Checks that a price, held as a list of item lines, is paid down by investing items of the same
 * type. Each test builds a Price, calls Invest and reads the remaining counts through Value, while
 * a handler on Changed records or counts the notifications. No frames are run, so results are
 * compared right after the call.
 */
using Mall.Game.Items;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Items;

public sealed class PriceTests
{
    private static Item Cash(int count) => new() { Type = ItemType.Currency, Count = count };

    [Fact]
    public void Pays_down_line_by_line_and_announces_each_change()
    {
        var price = new Price([Cash(100)]);
        var changes = new List<int>();
        price.Changed += () => changes.Add(price.Value[0].Count);

        // The line goes 100 - 30 = 70, 70 - 30 = 40, then 40 - 50 stops at 0; the price must not
        // count as empty before that last payment.
        foreach (var amount in new[] { 30, 30, 50 })
        {
            Assert.False(price.IsEmpty());
            price.Invest([Cash(amount)], NullLogger.Instance);
        }

        Assert.Equal([70, 40, 0], changes);
        Assert.True(price.IsEmpty());
    }

    /// <summary>
    /// A line already at zero, a payment of zero, and a negative payment, which must not raise 50
    /// to 70.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(0, 10)]
    [InlineData(50, -20)]
    public void An_investment_that_changes_nothing_raises_nothing(int line, int investment)
    {
        var price = new Price([Cash(line)]);
        var raised = 0;
        price.Changed += () => raised++;

        price.Invest([Cash(investment)], NullLogger.Instance);

        Assert.Equal(0, raised);
        Assert.Equal(line, price.Value[0].Count);
    }

    [Fact]
    public void Over_payment_and_huge_amounts_stop_at_zero()
    {
        var price = new Price([Cash(10)]);
        price.Invest([Cash(int.MaxValue)], NullLogger.Instance);
        Assert.Equal(0, price.Value[0].Count);

        // 10 - int.MinValue does not fit in an int, so a plain subtraction would overflow; the
        // line has to keep its 10.
        var negative = new Price([Cash(10)]);
        negative.Invest([Cash(int.MinValue)], NullLogger.Instance);
        Assert.Equal(10, negative.Value[0].Count);
    }

    [Fact]
    public void Investing_a_missing_type_only_warns()
    {
        var log = new CapturingLoggerFactory();
        var price = new Price([new Item { Type = ItemType.ClothesA, Count = 5 }]);
        var raised = 0;
        price.Changed += () => raised++;

        price.Invest([Cash(10)], log.CreateLogger("price"));

        Assert.Equal(0, raised);
        Assert.Contains(log.Messages, m => m.Contains("Price doesn't contains item Currency"));
    }

    [Fact]
    public void Lines_are_shared_with_the_creator_but_not_with_a_clone()
    {
        // The price works on the very Item it was given, so paying 40 leaves 60 in line, while the
        // clone made beforehand keeps 100.
        var line = Cash(100);
        var price = new Price([line]);
        var clone = price.DeepClone();

        price.Invest([Cash(40)], NullLogger.Instance);

        Assert.Equal(60, line.Count);
        Assert.Equal(100, clone.Value[0].Count);
        Assert.NotSame(price.Value[0], clone.Value[0]);
    }

    [Fact]
    public void Text_is_the_first_line_as_short_money() => Assert.Equal("2.5K", new Price([Cash(2500)]).ToString());

    [Fact]
    public void Only_none_is_not_a_large_item()
    {
        // Walking the whole enum brings a newly added type under the rule too.
        foreach (var type in Enum.GetValues<ItemType>())
            Assert.Equal(type != ItemType.None, new PhysicItem { Type = type }.IsLargeItem());
    }
}
