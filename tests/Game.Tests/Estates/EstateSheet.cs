/*
 * Builds the inputs the estate tests share: a balance made from comma-separated rows, scene keys,
 * cash items and prices, and a short way to read what is still owed. Injector puts Header above
 * the rows and runs the text through the real parser, so each row must keep the column order of
 * Header.
 */
using Mall.Game.BalanceSheet;
using Mall.Game.Estates;
using Mall.Game.Items;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Estates;

/// <summary>A balance holding only an estate table, parsed the way the game parses its sheet.</summary>
static class EstateSheet
{
    public const string Header = "reader:HTable<EstateTable>,Order,Required,IgnoreQueue,ExpReward,Price";

    /// <summary>An injector over rows of "key,Order,Required,IgnoreQueue,ExpReward,Price".</summary>
    public static IBalanceInjector Injector(params string[] rows)
    {
        var readers = TableReaderRegistry.CreateDefault(NullLogger.Instance).RegisterRow<EstateTable>();
        var text = Header + "\n" + string.Concat(rows.Select(r => r + "\n"));
        var injector = new BalanceInjector();
        injector.Init(new BalanceSheet.Balance(new BalanceSheetParser(readers).Parse(text, "Sheet2"), NullLogger.Instance));
        return injector;
    }

    public static SceneEstates Keys(params string[] keys) => new() { keys = [.. keys] };

    public static Item Cash(int count) => new() { Type = ItemType.Currency, Count = count };

    public static Price CashPrice(int count) => new([Cash(count)]);

    /// <summary>
    /// Null while the estate has no current price. It reads the first item only, so the price must
    /// hold at least one.
    /// </summary>
    public static int? Due(this Estate estate) => estate.CurrentPrice?.Value[0].Count;
}
