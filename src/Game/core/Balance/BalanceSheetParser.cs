namespace Mall.Game.BalanceSheet;

/// <summary>
/// Cuts a sheet's text into tables and reads each with the reader its header names. A header is a
/// row whose first cell contains "reader:"; it must come within <see cref="HeaderSearchRows"/> rows
/// of the start or of the end of the previous table, or the rest of the text is ignored. A sheet
/// without a single table is an error: a game priced from it would sell everything for nothing.
/// </summary>
public sealed class BalanceSheetParser(TableReaderRegistry readers)
{
    public const int HeaderSearchRows = 100;
    public const string ReaderPrefix = "reader:";

    /// <summary>The most text a sheet may hold: far above any real sheet, and parsed on the main thread.</summary>
    public const int MaxSheetCharacters = 10 * 1024 * 1024;

    /// <summary>Every table's objects by key; keys are unique across the whole sheet.</summary>
    /// <exception cref="BalanceSheetException">The sheet's layout is wrong; the message names the sheet, row, column and reader.</exception>
    public Dictionary<string, IDataObject> Parse(string text, string sheetName)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(sheetName);
        if (text.Length > MaxSheetCharacters)
            throw new BalanceSheetException(sheetName, 1, null, null, null,
                $"the sheet holds {text.Length / (1024.0 * 1024.0):0.0} MB of text, more than the {MaxSheetCharacters / (1024 * 1024)} MB a balance sheet may hold");
        if (string.IsNullOrWhiteSpace(text))
            throw new BalanceSheetException(sheetName, 1, null, null, null, "the sheet is empty");
        var collected = new Dictionary<string, IDataObject>(StringComparer.Ordinal);
        var tables = 0;
        var tableOfKey = new Dictionary<string, int>(StringComparer.Ordinal);
        using var csv = new BalanceCsvReader(text, sheetName);
        while (FindHeader(csv))
        {
            var headerRow = csv.Row;
            tables++;
            var readerName = csv.GetString(0).Replace(ReaderPrefix, "", StringComparison.Ordinal).Trim();
            csv.Reader = readerName;
            if (!readers.TryCreate(readerName, out var reader))
                throw csv.LayoutError($"no table reader is registered as \"{readerName}\"", 0);
            csv.UseRowAsHeader();

            foreach (var (key, data) in ReadTable(csv, reader))
            {
                if (!collected.TryAdd(key, data))
                    throw new BalanceSheetException(sheetName, headerRow, 0, null, readerName,
                        $"the key \"{key}\" is already used by the table at row {tableOfKey[key]}");
                tableOfKey[key] = headerRow;
            }
            csv.Reader = null;
        }
        if (tables == 0)
            throw new BalanceSheetException(sheetName, csv.Row, null, null, null,
                $"the sheet holds no table: no row within the first {HeaderSearchRows} starts with \"{ReaderPrefix}\"");
        return collected;
    }

    static bool FindHeader(BalanceCsvReader csv)
    {
        for (var i = 0; i < HeaderSearchRows; i++)
        {
            if (!csv.Read())
                return false;
            if (csv.GetString(0).Contains(ReaderPrefix, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    // Row types may convert cells themselves; their conversion errors are layout errors of this row.
    static IReadOnlyDictionary<string, IDataObject> ReadTable(BalanceCsvReader csv, ITableReader reader)
    {
        try
        {
            return reader.Read(csv);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException
                                      or KeyNotFoundException or IndexOutOfRangeException or ArgumentException)
        {
            throw csv.LayoutError(e.Message, inner: e);
        }
    }
}
