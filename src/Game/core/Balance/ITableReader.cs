namespace Mall.Game.BalanceSheet;

/// <summary>Reads one table of the sheet, starting after its header row, into objects filed by key.</summary>
public interface ITableReader
{
    IReadOnlyDictionary<string, IDataObject> Read(BalanceCsvReader csv);
}
