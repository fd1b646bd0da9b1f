/*
 * Checks lookups in a parsed balance: a known key writes its object into the target, and an
 * unknown key only logs a warning.
 */
using Mall.Game.BalanceSheet;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Balance;

public sealed class BalanceTests
{
    readonly CapturingLogger logger = new();

    [Fact]
    public void InjectWritesTheObjectUnderTheKey()
    {
        var balance = new BalanceSheet.Balance(Sheets.Parse(Sheets.Valid), logger);
        var target = new TestTarget();

        balance.Inject("level_1", target);

        Assert.Equal(3, target.Count);
        Assert.True(balance.IsValid);
        Assert.Empty(logger.At(LogLevel.Warning));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MissingKeyWarnsAndLeavesTheTargetAlone(bool hasData)
    {
        // Null data stands for a sheet that did not load; lookups must behave as for a missing
        // key, with IsValid telling the two apart.
        var balance = new BalanceSheet.Balance(hasData ? Sheets.Parse(Sheets.Valid) : null, logger);
        var target = new TestTarget();

        balance.Inject("level_5", target);
        var found = balance.Get("d_Room");

        Assert.Null(found);
        // 1 is the value a new TestTarget starts with, so it shows that nothing was written.
        Assert.Equal(1, target.Count);
        Assert.Equal(hasData, balance.IsValid);
        Assert.Equal(["Can't find balance value with key level_5", "Can't find balance value with key d_Room"],
            logger.At(LogLevel.Warning));
    }
}
