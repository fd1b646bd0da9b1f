using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Logging;

namespace Mall.Game.BalanceSheet;

/// <summary>
/// The table readers a sheet may name in its headers: plain readers by name, and the keyed reader
/// "HTable&lt;Row&gt;" for each registered row type.
/// </summary>
public sealed class TableReaderRegistry
{
    /// <summary>The outer name of <see cref="HTable{TRow}"/> in headers.</summary>
    public const string KeyedReaderName = "HTable";

    readonly Dictionary<string, Func<ITableReader>> readers = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<ITableReader>> keyedRows = new(StringComparer.Ordinal);

    /// <summary>A registry holding <see cref="AggregatedTable"/>; row types are added with <see cref="RegisterRow{TRow}"/>.</summary>
    public static TableReaderRegistry CreateDefault(ILogger logger)
    {
        var registry = new TableReaderRegistry();
        registry.Register(AggregatedTable.ReaderName, () => new AggregatedTable(logger));
        return registry;
    }

    public TableReaderRegistry Register(string name, Func<ITableReader> create)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(create);
        if (name.Contains('<') || name.Contains('>'))
            throw new ArgumentException($"A plain reader name cannot hold '<' or '>': \"{name}\".", nameof(name));
        if (!readers.TryAdd(name, create))
            throw new ArgumentException($"A table reader is already registered as \"{name}\".", nameof(name));
        return this;
    }

    /// <summary>Makes "HTable&lt;TypeName&gt;" read rows of <typeparamref name="TRow"/>, named by its type name.</summary>
    public TableReaderRegistry RegisterRow<TRow>() where TRow : IDataObject, new()
    {
        var name = typeof(TRow).Name;
        if (!keyedRows.TryAdd(name, () => new HTable<TRow>()))
            throw new ArgumentException($"A row type is already registered as \"{name}\".", nameof(TRow));
        return this;
    }

    /// <summary>Makes a fresh reader for a header's reader name: "Name" or "Outer&lt;Row&gt;".</summary>
    public bool TryCreate(string readerName, [NotNullWhen(true)] out ITableReader? reader)
    {
        reader = null;
        var open = readerName.IndexOf('<');
        if (open < 0)
        {
            if (readers.TryGetValue(readerName, out var create))
                reader = create();
            return reader != null;
        }

        var close = readerName.IndexOf('>', open + 1);
        if (close != readerName.Length - 1 || readerName.AsSpan(0, open) is not KeyedReaderName)
            return false;
        if (keyedRows.TryGetValue(readerName[(open + 1)..close], out var createKeyed))
            reader = createKeyed();
        return reader != null;
    }
}
