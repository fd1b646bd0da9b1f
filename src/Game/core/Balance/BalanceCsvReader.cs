using CsvHelper;

namespace Mall.Game.BalanceSheet;

/// <summary>
/// The sheet's rows as table readers see them: the current row, the current table's header, and
/// cells read by column name. It keeps the sheet's own row numbers, so every error it raises names
/// the sheet, row, column and reader.
/// </summary>
public sealed class BalanceCsvReader : IDisposable
{
    // Separator fixed and no "sep=" hint: the text must not choose how it is parsed. Empty lines are
    // rows (they end tables). Malformed quoting is an error: recovering would silently swallow rows.
    static readonly CsvReaderOptions Options = CsvReaderOptions.Default with
    {
        Separator = ',',
        HasHeader = false,
        SkipEmptyLines = false,
        DetectSeparatorHint = false,
        MalformedData = CsvMalformedDataHandling.Throw,
        MissingField = CsvMissingFieldHandling.ReturnEmpty,
        IncludeValuesInExceptions = true,
    };

    readonly CsvReader csv;
    string[] headers = [];

    internal BalanceCsvReader(string text, string sheet)
    {
        ArgumentNullException.ThrowIfNull(text);
        csv = CsvReader.FromText(text, Options);
        Sheet = sheet;
    }

    public string Sheet { get; }

    /// <summary>The reader name of the table being read; none between tables.</summary>
    public string? Reader { get; internal set; }

    /// <summary>The 1-based row of the current record; 0 before the first.</summary>
    public int Row { get; private set; }

    public int FieldCount => csv.FieldCount;

    /// <summary>The current table's header row (its first cell holds the reader name).</summary>
    public IReadOnlyList<string> Headers => headers;

    /// <summary>Moves to the next row; false at the end of the text.</summary>
    public bool Read()
    {
        try
        {
            if (!csv.Read())
                return false;
        }
        catch (CsvFormatException e)
        {
            throw new BalanceSheetException(Sheet, Row + 1, null, null, Reader, e.Message, e);
        }
        Row++;
        return true;
    }

    /// <summary>The cell at a 0-based position of the current row; empty past the row's end.</summary>
    public string GetString(int index) => csv.GetString(index);

    /// <summary>The index of the header column with exactly this name, or -1.</summary>
    public int IndexOf(string column)
    {
        for (var i = 0; i < headers.Length; i++)
            if (string.Equals(headers[i], column, StringComparison.Ordinal))
                return i;
        return -1;
    }

    /// <summary>
    /// The cell of the named column in the current row, converted culture-neutrally to
    /// <typeparamref name="T"/> (string, bool, the integer types, float, double or decimal).
    /// </summary>
    /// <exception cref="BalanceSheetException">The table has no such column, or the cell does not convert.</exception>
    public T Cell<T>(string column)
    {
        var index = IndexOf(column);
        if (index < 0)
            throw LayoutError($"the table has no column \"{column}\"", columnName: column);
        var text = GetString(index);
        if (!BalanceValueConverter.TryConvert(text, typeof(T), out var value))
            throw LayoutError($"\"{text}\" is not a valid {typeof(T).Name}", index, column);
        return (T)value!;
    }

    /// <summary>An error at the current row, for readers and rows to throw.</summary>
    public BalanceSheetException LayoutError(string detail, int? column = null, string? columnName = null, Exception? inner = null) =>
        new(Sheet, Row, column, columnName, Reader, detail, inner);

    internal void UseRowAsHeader()
    {
        headers = new string[csv.FieldCount];
        for (var i = 0; i < headers.Length; i++)
            headers[i] = csv.GetString(i);
    }

    public void Dispose() => csv.Dispose();
}
