namespace Mall.Engine.Tests.Injection;

/// <summary>The order in which fixtures were called, as "who.what" entries.</summary>
public sealed class Journal
{
    public List<string> Entries { get; } = [];

    public void Add(string entry) => Entries.Add(entry);

    /// <summary>The entries that start with <paramref name="prefix"/>, in order.</summary>
    public List<string> Only(string prefix) => Entries.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToList();
}
