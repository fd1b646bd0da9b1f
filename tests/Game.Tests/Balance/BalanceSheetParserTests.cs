using Mall.Game.BalanceSheet;

namespace Mall.Game.Tests.Balance;

public sealed class BalanceSheetParserTests
{
    const string Aggregated = "reader:AggregatedTable,Value\nspeed,7\n";
    const string Keyed = "reader:HTable<TestRow>,Count,Rate,Flag\nlevel_1,3,0.5,true\n";

    [Fact]
    public void EveryTableIsReadUnderItsKeys()
    {
        var data = Sheets.Parse(Sheets.Valid);

        Assert.Equal(["key", "level_1", "room, big"], data.Keys);
        var constants = Assert.IsType<AggregatedDataObject>(data["key"]);
        Assert.Equal(new Dictionary<string, string>
        {
            ["OutsideMoveSpeed"] = "7.5",
            ["Count"] = "10",
            ["Title"] = "Grand, opening",
        }, constants.Data);
        var last = Assert.IsType<TestRow>(data["room, big"]);
        Assert.Equal((4, 1.25f, false), (last.Count, last.Rate, last.Flag));
    }

    [Theory]
    [InlineData(99, 0, new[] { "key", "level_1" })]
    [InlineData(100, 0, new string[0])]
    [InlineData(0, 99, new[] { "key", "level_1" })]
    [InlineData(0, 100, new[] { "key" })]
    public void HeaderMustComeWithinAHundredRows(int fillerBefore, int fillerBetween, string[] keys)
    {
        var text = Sheets.Filler(fillerBefore) + Aggregated + ",\n" + Sheets.Filler(fillerBetween) + Keyed;

        Assert.Equal(keys, Sheets.Parse(text).Keys);
    }

    [Theory]
    [InlineData(",,,\n")]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData(",ignored,1\n")]
    [InlineData("\"\",ignored\n")]
    public void TableEndsAtTheFirstRowWithAnEmptyFirstCell(string terminator)
    {
        var text = "reader:AggregatedTable,Value\r\nspeed,7\r\n" + terminator + "after,1\n" + Keyed;

        var data = Sheets.Parse(text);

        Assert.Equal(["key", "level_1"], data.Keys);
        Assert.Equal(["speed"], ((AggregatedDataObject)data["key"]).Data.Keys);
    }

    [Fact]
    public void QuotedCellsKeepTheirCommasQuotesAndLineBreaks()
    {
        var text = "reader:AggregatedTable,Value\n" +
                   "\"a,b\",\"1,2,3\"\n" +
                   "quote,\"say \"\"hi\"\"\"\n" +
                   "lines,\"one\ntwo\"\n" +
                   "\"reader:AggregatedTable\",not a header inside a table\n";

        var data = (AggregatedDataObject)Sheets.Parse(text)["key"];

        Assert.Equal("1,2,3", data.Data["a,b"]);
        Assert.Equal("say \"hi\"", data.Data["quote"]);
        Assert.Equal("one\ntwo", data.Data["lines"]);
        Assert.Equal("not a header inside a table", data.Data["reader:AggregatedTable"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    [InlineData("just,notes\n")]
    public void TextWithoutHeadersGivesNoEntries(string text) => Assert.Empty(Sheets.Parse(text));

    [Fact]
    public void ReaderNameIsTakenFromAnywhereInTheFirstCellAndTrimmed()
    {
        var text = "\"reader: HTable<TestRow> \",Count,Rate,Flag\nk,1,2,false\n";

        Assert.IsType<TestRow>(Sheets.Parse(text)["k"]);
    }

    [Fact]
    public void ValuesAreLoggedAtDebugAsNameBlankValue()
    {
        var logger = new CapturingLogger();

        Sheets.Parse("reader:AggregatedTable\nspeed,7.5\ntitle,Mall\n", logger);

        Assert.Equal(["speed 7.5", "title Mall"], logger.At(Microsoft.Extensions.Logging.LogLevel.Debug));
    }
}
