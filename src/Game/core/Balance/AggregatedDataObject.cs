using System.Reflection;
using Microsoft.Extensions.Logging;

namespace Mall.Game.BalanceSheet;

/// <summary>
/// A name-value table: each row's first cell names a public field or property of the target and its
/// second cell holds the value, written into that member by name.
/// </summary>
public sealed class AggregatedDataObject(ILogger logger) : IDataObject
{
    readonly Dictionary<string, string> data = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> rows = new(StringComparer.Ordinal);
    string sheet = "";
    string? reader;

    public IReadOnlyDictionary<string, string> Data => data;

    public void Read(BalanceCsvReader csv)
    {
        sheet = csv.Sheet;
        reader = csv.Reader;
        while (csv.Read())
        {
            var name = csv.GetString(0);
            if (name.Length == 0)
                break;
            if (!data.TryAdd(name, csv.GetString(1)))
                throw csv.LayoutError($"the name \"{name}\" appears twice in this table", 0);
            rows[name] = csv.Row;
        }
        foreach (var (name, value) in data)
            logger.LogDebug("{Name} {Value}", name, value);
    }

    /// <summary>
    /// Writes every pair into the member of that name; names that match no public field or settable
    /// property of the target are skipped without a message.
    /// </summary>
    /// <exception cref="BalanceSheetException">A value does not convert to its member's type.</exception>
    public void Write(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var type = target.GetType();
        foreach (var (name, value) in data)
        {
            var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field is { IsInitOnly: false })
            {
                field.SetValue(target, ConvertValue(name, value, field.FieldType, type));
                continue;
            }
            var property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
            if (property is { SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0)
                property.SetValue(target, ConvertValue(name, value, property.PropertyType, type));
        }
    }

    object ConvertValue(string name, string value, Type memberType, Type targetType) =>
        BalanceValueConverter.TryConvert(value, memberType, out var converted)
            ? converted!
            : throw new BalanceSheetException(sheet, rows[name], 1, null, reader,
                $"\"{value}\" is not a valid {memberType.Name} for {targetType.Name}.{name}");
}
