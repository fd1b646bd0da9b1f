using System.Text;

namespace Mall.Game.BalanceSheet;

/// <summary>
/// A layout error in the balance sheet: a reader that is not registered, a repeated key or name,
/// a missing column, a cell that does not convert, or malformed quoting. It stops loading.
/// </summary>
public sealed class BalanceSheetException : Exception
{
    public BalanceSheetException(string sheet, int row, int? column, string? columnName, string? reader, string detail,
        Exception? innerException = null)
        : base(Describe(sheet, row, column, columnName, reader, detail), innerException)
    {
        Sheet = sheet;
        Row = row;
        Column = column;
        ColumnName = columnName;
        Reader = reader;
        Detail = detail;
    }

    public string Sheet { get; }

    /// <summary>The 1-based row (CSV record) of the text, as the spreadsheet numbers it.</summary>
    public int Row { get; }

    /// <summary>The 0-based column, when it is known (A is 0).</summary>
    public int? Column { get; }

    /// <summary>The column's header name, when the error is about a named column.</summary>
    public string? ColumnName { get; }

    /// <summary>The reader of the table being read; none while looking for a header.</summary>
    public string? Reader { get; }

    public string Detail { get; }

    /// <summary>The spreadsheet's name of a 0-based column: A, B, ..., Z, AA, AB, ...</summary>
    public static string ColumnLetters(int column)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(column);
        var letters = new StringBuilder();
        for (var n = column + 1; n > 0; n = (n - 1) / 26)
            letters.Insert(0, (char)('A' + (n - 1) % 26));
        return letters.ToString();
    }

    static string Describe(string sheet, int row, int? column, string? columnName, string? reader, string detail)
    {
        var text = new StringBuilder($"Balance sheet \"{sheet}\", row {row}");
        if (column is { } index)
            text.Append($", column {ColumnLetters(index)}");
        if (columnName != null)
            text.Append(column == null ? $", column \"{columnName}\"" : $" \"{columnName}\"");
        if (reader != null)
            text.Append($", reader {reader}");
        return text.Append(": ").Append(detail).ToString();
    }
}
