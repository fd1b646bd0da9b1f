namespace Mall.Game.BalanceSheet;

/// <summary>Reads a keyed table: one <typeparamref name="TRow"/> per row, filed under the row's first cell.</summary>
public sealed class HTable<TRow> : ITableReader where TRow : IDataObject, new()
{
    public IReadOnlyDictionary<string, IDataObject> Read(BalanceCsvReader csv)
    {
        var rows = new Dictionary<string, IDataObject>(StringComparer.Ordinal);
        while (csv.Read())
        {
            var key = csv.GetString(0);
            if (key.Length == 0)
                break;
            var row = new TRow();
            row.Read(csv);
            if (!rows.TryAdd(key, row))
                throw csv.LayoutError($"the key \"{key}\" appears twice in this table", 0);
        }
        return rows;
    }
}
