/*
 * Runs the loader against a canned web answer and checks which of its three results comes out: a
 * balance, null, or an exception. A local text is parsed without a request; otherwise the address
 * is built from the settings and the answer is parsed. Failed downloads and unusable settings are
 * logged as errors and give null, while a layout error reaches the caller.
 */
using Mall.Engine.Web;
using Mall.Game.BalanceSheet;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Balance;

public sealed class BalanceSheetLoaderTests
{
    /// <summary>
    /// The sheet parameter must match Sheets.Name, which the tests pass to Load.
    /// </summary>
    const string RequestName = "export?format=csv&sheet=Sheet2";

    readonly CapturingLogger logger = new();
    /// <summary>
    /// Tests may change these settings freely, because xUnit builds a new instance of the class for
    /// each test case.
    /// </summary>
    readonly BalanceSheetSettings settings = new() { DocumentAddress = "https://sheets.example/spreadsheets/d/", TableKey = "doc-1" };

    BalanceSheetLoader Loader(FakeWebRequests web, string? textAsset = null) =>
        new(settings, web, Sheets.Readers(logger), logger, textAsset);

    [Fact]
    public async Task LocalCopyIsReadWithoutARequest()
    {
        var web = new FakeWebRequests(WebTextResult.Success("unused"));

        var balance = await Loader(web, Sheets.Valid).Load(Sheets.Name);

        Assert.Empty(web.Urls);
        Assert.NotNull(balance?.Get("level_1"));
    }

    [Fact]
    public async Task DownloadedSheetIsRequestedFromTheSettingsAndParsed()
    {
        var web = new FakeWebRequests(WebTextResult.Success(Sheets.Valid));

        var balance = await Loader(web).Load(Sheets.Name);

        // The address is the document address, the table key, a slash and the request name, joined
        // in that order.
        Assert.Equal(["https://sheets.example/spreadsheets/d/doc-1/" + RequestName], web.Urls);
        Assert.Equal(["key", "level_1", "room, big"], balance?.Data?.Keys);
    }

    [Fact]
    public async Task EmptyResponseGivesNoBalanceRatherThanAnEmptyOne()
    {
        var balance = await Loader(new FakeWebRequests(WebTextResult.Success(""))).Load(Sheets.Name);

        Assert.Null(balance);
        Assert.Empty(logger.Entries);
    }

    /// <summary>
    /// Only the protocol error reads "HTTP Error"; the status number itself does not appear in the
    /// logged line.
    /// </summary>
    [Theory]
    [InlineData(WebErrorKind.ConnectionError, null, RequestName + ": Error: refused")]
    [InlineData(WebErrorKind.DataProcessingError, 200, RequestName + ": Error: refused")]
    [InlineData(WebErrorKind.ProtocolError, 404, RequestName + ": HTTP Error: refused")]
    public async Task FailedDownloadIsLoggedByKindAndGivesNoBalance(WebErrorKind kind, int? status, string line)
    {
        var balance = await Loader(new FakeWebRequests(WebTextResult.Failure(kind, "refused", status))).Load(Sheets.Name);

        Assert.Null(balance);
        Assert.Equal([line], logger.At(LogLevel.Error));
    }

    [Theory]
    [InlineData("", "doc-1")]
    [InlineData("https://sheets.example/spreadsheets/d/", "")]
    [InlineData("file:///home/player/", "doc-1")]
    public async Task UnusableSettingsAreLoggedWithoutARequest(string documentAddress, string tableKey)
    {
        // The first two cases leave one setting empty; the third is a well-formed address whose
        // scheme is not a web one.
        settings.DocumentAddress = documentAddress;
        settings.TableKey = tableKey;
        var web = new FakeWebRequests(WebTextResult.Success(Sheets.Valid));

        var balance = await Loader(web).Load(Sheets.Name);

        Assert.Null(balance);
        Assert.Empty(web.Urls);
        Assert.StartsWith(RequestName + ": Error: ", Assert.Single(logger.At(LogLevel.Error)));
    }

    [Fact]
    public async Task LayoutErrorFailsTheLoad()
    {
        var web = new FakeWebRequests(WebTextResult.Success("reader:Nope\na,1\n"));

        // A sheet that arrived but can't be read throws instead of giving null, so callers can
        // tell it from a failed download.
        var error = await Assert.ThrowsAsync<BalanceSheetException>(() => Loader(web).Load(Sheets.Name));

        Assert.Equal("Nope", error.Reader);
    }
}
