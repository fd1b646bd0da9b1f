namespace Mall.Game.BalanceSheet;

/// <summary>
/// Cuts a sheet's text into tables and reads each with the reader its header names. A header is a
/// row whose first cell contains "reader:"; it must come within <see cref="HeaderSearchRows"/> rows
/// of the start or of the end of the previous table, or the rest of the text is ignored.
/// </summary>
public sealed class BalanceSheetParser(TableReaderRegistry readers)
{
    public const int HeaderSearchRows = 100;
    public const string ReaderPrefix = "reader:";

    /// <summary>Every table's objects by key; keys are unique across the whole sheet.</summary>
    /// <exception cref="BalanceSheetException">The sheet's layout is wrong; the message names the sheet, row, column and reader.</exception>
    public Dictionary<string, IDataObject> Parse(string text, string sheetName)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(sheetName);
        var collected = new Dictionary<string, IDataObject>(StringComparer.Ordinal);
        var tableOfKey = new Dictionary<string, int>(StringComparer.Ordinal);
        using var csv = new BalanceCsvReader(text, sheetName);
        while (FindHeader(csv))
        {
            var headerRow = csv.Row;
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
