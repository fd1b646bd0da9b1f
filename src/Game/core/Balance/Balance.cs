using Microsoft.Extensions.Logging;

namespace Mall.Game.BalanceSheet;

/// <summary>The loaded balance sheet: every table's objects by key, injected into game objects by key.</summary>
public sealed class Balance(IReadOnlyDictionary<string, IDataObject>? data, ILogger logger)
{
    public IReadOnlyDictionary<string, IDataObject>? Data => data;

    public bool IsValid => data != null;

    /// <summary>Writes the object under <paramref name="key"/> into <paramref name="target"/>; a missing key only logs a warning.</summary>
    public void Inject(string key, object target) => Get(key)?.Write(target);

    public IDataObject? Get(string key)
    {
        if (data != null && data.TryGetValue(key, out var found))
            return found;
        logger.LogWarning("Can't find balance value with key {Key}", key);
        return null;
    }
}
