namespace Mall.Engine.Tests.Support;

/// <summary>Filters for callback logs, so a test states only the callbacks it is about.</summary>
public static class LogExtensions
{
    /// <summary>The entries that are not any of the named callbacks ("FixedUpdate", ...).</summary>
    public static List<string> Without(this IEnumerable<string> log, params string[] callbacks) =>
        [.. log.Where(e => !callbacks.Any(c => e.EndsWith("." + c, StringComparison.Ordinal)))];
}
