/*
 * Loads the shipped balance sheet from the asset store and injects its shop rows into businesses
 * built in a test scene. One test takes the text as it is, the other first cuts a row out of it.
 * The parser's readers and the balance share one capturing logger, so warnings from parsing and
 * from lookup can be checked together.
 */
using Mall.Engine.Assets;
using Mall.Game.BalanceSheet;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Businesses;

/// <summary>The shipped sheet's shop table: a row for every business kind, and a missing row that leaves a business as its template made it.</summary>
public sealed class ShopSheetTests : IDisposable
{
    private readonly BusinessScene scene = new();

    public void Dispose() => scene.Dispose();

    private static BalanceSheet.Balance Load(string text, CapturingLogger logger) =>
        new(new BalanceSheetParser(ProjectInstaller.TableReaders(logger)).Parse(text, BalanceInjectorIniter.SheetName), logger);

    private static string Shipped => new AssetStore(AssetStore.FindDefaultRoot()).LoadText(ProjectInstaller.LocalCopyOf(BalanceInjectorIniter.SheetName));

    [Fact]
    public void Every_business_kind_has_a_shop_row_and_a_store_gets_its_stock_from_it()
    {
        var logger = new CapturingLogger();
        var balance = Load(Shipped, logger);
        // Kinds are picked by their enum value, so a new one placed after Clean needs its own row
        // in the sheet.
        var kinds = Enum.GetValues<RoomContentType>().Where(t => t > RoomContentType.Clean);

        Assert.All(kinds, kind => Assert.IsType<ShopTable>(balance.Get(kind.ToString())));
        var shelves = new[] { scene.Shelf(5), scene.Shelf(5), scene.Shelf(5) };
        // The shelves start with 5 charges, so the 10 checked next can only come from the sheet.
        balance.Inject(nameof(RoomContentType.ToysStore), scene.Store(scene.Queue(5f), shelves));
        Assert.All(shelves, s => Assert.Equal(10, s.Charges));
        Assert.DoesNotContain(logger.Entries, e => e.Level >= Microsoft.Extensions.Logging.LogLevel.Warning);
    }

    [Fact]
    public void A_sheet_without_a_businesss_row_warns_once_and_keeps_the_template_stock()
    {
        var logger = new CapturingLogger();
        // The row is matched by its exact text. If its number changes in the sheet, nothing is
        // removed, no warning is logged and this test fails.
        var balance = Load(Shipped.Replace("\nCoffee,10\n", "\n"), logger);
        var stall = scene.Stall(5);

        balance.Inject(nameof(RoomContentType.Coffee), stall);

        // The stall keeps the 5 charges it was built with, as maximum and as current stock.
        Assert.Equal((5, 5), (stall.Shelf.MaxCharges, stall.Shelf.Charges));
        Assert.Single(logger.Entries, e => e.Message.Contains("Can't find balance value with key Coffee"));
    }
}
