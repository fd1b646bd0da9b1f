/*
 * Pins down how sheet text becomes a dictionary of data objects. The parser looks for a "reader:"
 * header, reads rows until one has an empty first cell, then looks for the next header. Small
 * texts, often built from the two table constants, exercise that cycle, the quoting rules, the
 * limits on size and distance, and the debug log.
 */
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

        // An aggregated table adds a single object, under "key", however many rows it has, while a
        // keyed table adds one object per row under that row's first cell.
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

    /// <summary>
    /// With 99 filler rows the header is the 100th row looked at and is found; with 100 it is the
    /// 101st and the search ends. The count starts again after a table, and giving up then keeps
    /// the tables already read instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(99, 0, new[] { "key", "level_1" })]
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
        // The "after" row lies between the tables, so it must be skipped as a note and not join
        // either one.
        var text = "reader:AggregatedTable,Value\r\nspeed,7\r\n" + terminator + "after,1\n" + Keyed;

        var data = Sheets.Parse(text);

        Assert.Equal(["key", "level_1"], data.Keys);
        Assert.Equal(["speed"], ((AggregatedDataObject)data["key"]).Data.Keys);
    }

    [Fact]
    public void QuotedCellsKeepTheirCommasQuotesAndLineBreaks()
    {
        // Doubled quotes stand for one quote, and a quoted line break stays in its cell instead of
        // ending the row. The last row shows that header text is an ordinary key while a table is
        // open.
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

    // A sheet without tables would price everything at nothing, and those prices would be saved.
    [Theory]
    [InlineData("", 0, 1, "the sheet is empty")]
    [InlineData(" \n\n", 0, 1, "the sheet is empty")]
    [InlineData("just,notes\n", 0, 1, "no table")]
    [InlineData("", 100, 100, "no row within the first 100")]
    public void TextWithoutATableIsRefused(string text, int fillerBefore, int row, string detail)
    {
        // The 100-row case puts a good table after the filler, so the refusal comes from the
        // distance and not from a missing table.
        var error = Assert.Throws<BalanceSheetException>(() => Sheets.Parse(Sheets.Filler(fillerBefore) + text + (fillerBefore > 0 ? Aggregated : "")));

        Assert.Equal((Sheets.Name, row, (string?)null), (error.Sheet, error.Row, error.Reader));
        Assert.Contains(detail, error.Message);
    }

    [Fact]
    public void ASheetAboveTenMegabytesIsRefusedBeforeItIsRead()
    {
        // The valid table in front takes the text past the limit by its own length, and means that
        // size is the reason for refusal.
        var huge = Aggregated + new string('x', BalanceSheetParser.MaxSheetCharacters);

        var error = Assert.Throws<BalanceSheetException>(() => Sheets.Parse(huge));

        Assert.Contains("10 MB", error.Message);
        Assert.Equal((1, (string?)null), (error.Row, error.Reader));
    }

    [Fact]
    public void ReaderNameIsTakenFromAnywhereInTheFirstCellAndTrimmed()
    {
        // The blanks after the colon and at the end of the cell must go, or the name would not
        // match a registered reader.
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
