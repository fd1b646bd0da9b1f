/*
 * Holds the sample sheet shared by the balance tests and parses text with a registry that also
 * knows TestRow.
 */
using Mall.Game.BalanceSheet;

namespace Mall.Game.Tests.Balance;

static class Sheets
{
    public const string Name = "Sheet2";

    /// <summary>
    /// Covers a note row, both table kinds, quoted commas in a key and in a value, and both
    /// spellings of a flag; tests assert its exact keys and values.
    /// </summary>
    public const string Valid =
        "Tuning,,,\n" +
        ",,,\n" +
        "reader:AggregatedTable,Value,,\n" +
        "OutsideMoveSpeed,7.5,,\n" +
        "Count,10,,\n" +
        "Title,\"Grand, opening\",,\n" +
        ",,,\n" +
        "reader:HTable<TestRow>,Count,Rate,Flag\n" +
        "level_1,3,0.5,TRUE\n" +
        "\"room, big\",4,1.25,false\n";

    /// <summary>
    /// Without the RegisterRow call, "HTable&lt;TestRow&gt;" would be refused as having no table
    /// reader.
    /// </summary>
    public static TableReaderRegistry Readers(CapturingLogger logger) =>
        TableReaderRegistry.CreateDefault(logger).RegisterRow<TestRow>();

    public static Dictionary<string, IDataObject> Parse(string text, CapturingLogger? logger = null) =>
        new BalanceSheetParser(Readers(logger ?? new CapturingLogger())).Parse(text, Name);

    /// <summary>Rows that are neither headers nor empty-keyed, to fill the space before a header.</summary>
    public static string Filler(int rows) =>
        string.Concat(Enumerable.Range(1, rows).Select(i => i % 3 == 0 ? ",,\n" : $"note {i},x\n"));
}
