/*
 * Feeds broken sheets to the parser and checks that the exception it throws tells a sheet editor
 * where to look. A table of cases supplies text with the expected position and wording, and one
 * theory compares these with both the exception's properties and its message. Rows count from 1
 * and columns from 0, so the message turns the column into spreadsheet letters.
 */
using Mall.Game.BalanceSheet;

namespace Mall.Game.Tests.Balance;

public sealed class BalanceSheetLayoutErrorTests
{
    const string KeyedHeader = "reader:HTable<TestRow>,Count,Rate,Flag\n";

    /// <summary>
    /// A null column means the error belongs to a whole row, as with a broken quote or a missing
    /// column. A key repeated inside a table is reported at the repeating row, but a key already
    /// used by an earlier table at the later table's header: there the second "k" stands in row 5
    /// and the error names row 4.
    /// </summary>
    public static TheoryData<string, int, int?, string?, string?, string> Layouts => new()
    {
        // text, row, column, column name, reader, part of the detail
        { "notes\nreader:Nope,Value\na,1\n", 2, 0, null, "Nope", "\"Nope\"" },
        { "reader:HTable<Missing>,Count\na,1\n", 1, 0, null, "HTable<Missing>", "no table reader" },
        { "reader:HTable<TestRow,Count\na,1\n", 1, 0, null, "HTable<TestRow", "no table reader" },
        { "reader:HTable<TestRow>x,Count\na,1\n", 1, 0, null, "HTable<TestRow>x", "no table reader" },
        { "reader:List<TestRow>,Count\na,1\n", 1, 0, null, "List<TestRow>", "no table reader" },
        { "reader:HTable<TestRow>,Count,Rate\nk,1,0.5\n", 2, null, "Flag", "HTable<TestRow>", "no column \"Flag\"" },
        { KeyedHeader + "k,1,0.5,true\nm,x1,0.5,true\n", 3, 1, "Count", "HTable<TestRow>", "\"x1\" is not a valid Int32" },
        { KeyedHeader + "k,1,\"1,5\",true\n", 2, 2, "Rate", "HTable<TestRow>", "\"1,5\"" },
        { KeyedHeader + "k,1,0.5,maybe\n", 2, 3, "Flag", "HTable<TestRow>", "Boolean" },
        { KeyedHeader + "k,1,0.5\n", 2, 3, "Flag", "HTable<TestRow>", "\"\" is not a valid Boolean" },
        { KeyedHeader + "k,1,0.5,true\nk,2,0.5,true\n", 3, 0, null, "HTable<TestRow>", "\"k\" appears twice" },
        { KeyedHeader + "k,1,0.5,true\n\n" + KeyedHeader + "k,2,0.5,true\n", 4, 0, null, "HTable<TestRow>", "already used by the table at row 1" },
        { "reader:AggregatedTable\na,1\n\nreader:AggregatedTable\nb,2\n", 4, 0, null, "AggregatedTable", "\"key\" is already used" },
        { "reader:AggregatedTable\na,1\nb,2\na,3\n", 4, 0, null, "AggregatedTable", "\"a\" appears twice" },
        { "reader:AggregatedTable\na,1\nb,\"x\"y\n", 3, null, null, "AggregatedTable", "quote" },
        { "reader:AggregatedTable\na,\"never closed\nb,2\n", 2, null, null, "AggregatedTable", "never closed" },
        { "notes\nx\"y,1\nreader:AggregatedTable\n", 2, null, null, null, "quote" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void LayoutErrorNamesSheetRowColumnAndReader(string text, int row, int? column, string? columnName,
        string? reader, string detail)
    {
        var error = Assert.Throws<BalanceSheetException>(() => Sheets.Parse(text));

        Assert.Equal((Sheets.Name, row, column, columnName, reader), (error.Sheet, error.Row, error.Column, error.ColumnName, error.Reader));
        Assert.Contains(detail, error.Detail);
        Assert.Contains($"\"{Sheets.Name}\", row {row}", error.Message);
        // Column 0 matches this pattern too, so an error in the first cell must say "column A";
        // null alone skips the check.
        if (column is { } index)
            Assert.Contains($"column {BalanceSheetException.ColumnLetters(index)}", error.Message);
        if (reader != null)
            Assert.Contains($"reader {reader}", error.Message);
    }

    /// <summary>
    /// Letters have no zero digit: 26 single letters and 676 pairs take indexes 0 to 701, so 702 is
    /// the first with three.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(25, "Z")]
    [InlineData(26, "AA")]
    [InlineData(51, "AZ")]
    [InlineData(702, "AAA")]
    public void ColumnsAreNamedAsTheSpreadsheetNamesThem(int column, string letters) =>
        Assert.Equal(letters, BalanceSheetException.ColumnLetters(column));
}
