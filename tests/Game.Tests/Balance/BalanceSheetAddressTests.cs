/*
 * Checks how the export address of a sheet is put together from a base address, a document
 * identifier and a sheet name. The first test compares whole addresses, the second parses the
 * result and inspects its parts, and the third expects unusable input to be refused with an
 * exception.
 */
using Mall.Game.BalanceSheet;

namespace Mall.Game.Tests.Balance;

public sealed class BalanceSheetAddressTests
{
    const string Base = "https://sheets.example/spreadsheets/d/";

    [Theory]
    [InlineData(Base, "doc-1", "Sheet2", Base + "doc-1/export?format=csv&sheet=Sheet2")]
    [InlineData("http://sheets.example/spreadsheets/d", "doc-1", "Sheet2", "http://sheets.example/spreadsheets/d/doc-1/export?format=csv&sheet=Sheet2")]
    [InlineData(Base, "doc-1", "Sheet 2", Base + "doc-1/export?format=csv&sheet=Sheet%202")]
    public void AddressIsBaseThenIdentifierThenExportOfTheSheet(string documentAddress, string id, string sheet, string expected) =>
        Assert.Equal(expected, BalanceSheetAddress.Build(documentAddress, id, sheet));

    [Theory]
    [InlineData("doc", "Config&format=html")]
    [InlineData("doc", "x#fragment")]
    [InlineData("doc", "../../../admin?x=1")]
    [InlineData("a/b?c=d#e", "Sheet2")]
    [InlineData("..%2F..", "Sheet2")]
    [InlineData("doc", "Ünïcode / слово")]
    public void OutsideTextNeverChangesTheAddressStructure(string id, string sheet)
    {
        var address = new Uri(BalanceSheetAddress.Build(Base, id, sheet));

        Assert.Equal("sheets.example", address.Host);
        // The identifier must stay one path segment: "a/b?c=d#e" becomes "a%2Fb%3Fc%3Dd%23e".
        Assert.Equal(["/", "spreadsheets/", "d/", Uri.EscapeDataString(id) + "/", "export"], address.Segments);
        Assert.Equal("", address.Fragment);
        var query = address.Query.TrimStart('?').Split('&');
        // An "&" in the sheet name is escaped, so splitting still yields just format and sheet.
        Assert.Equal(2, query.Length);
        Assert.Equal("format=csv", query[0]);
        Assert.Equal(sheet, Uri.UnescapeDataString(query[1]["sheet=".Length..]));
    }

    /// <summary>
    /// Escaping leaves dots alone, so ".." would climb a level in the path; a base that already has
    /// a query would swallow the identifier.
    /// </summary>
    [Theory]
    [InlineData("", "doc", "Sheet2")]
    [InlineData("file:///spreadsheets/d/", "doc", "Sheet2")]
    [InlineData("/spreadsheets/d/", "doc", "Sheet2")]
    [InlineData("https://sheets.example/d/?user=1", "doc", "Sheet2")]
    [InlineData(Base, "", "Sheet2")]
    [InlineData(Base, "..", "Sheet2")]
    [InlineData(Base, "doc", "")]
    public void UnusableInputIsRefused(string documentAddress, string id, string sheet) =>
        Assert.ThrowsAny<ArgumentException>(() => BalanceSheetAddress.Build(documentAddress, id, sheet));
}
