using Microsoft.Extensions.Logging;

namespace Mall.Game.BalanceSheet;

/// <summary>Reads a name-value table into one <see cref="AggregatedDataObject"/> filed under <see cref="Key"/>.</summary>
public sealed class AggregatedTable(ILogger logger) : ITableReader
{
    public const string ReaderName = "AggregatedTable";

    /// <summary>The one key of the table: keys are global, so a second such table in a sheet is an error.</summary>
    public const string Key = "key";

    public IReadOnlyDictionary<string, IDataObject> Read(BalanceCsvReader csv)
    {
        var data = new AggregatedDataObject(logger);
        data.Read(csv);
        return new Dictionary<string, IDataObject> { [Key] = data };
    }
}
