using Microsoft.Extensions.Logging;

namespace Mall.TestSupport;

/// <summary>A logger that keeps every entry so a test can assert on what was reported.</summary>
public sealed class CapturingLogger : ILogger
{
    private readonly List<LogEntry> entries = [];
    private readonly Lock gate = new();

    /// <summary>A snapshot of the entries so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
            {
                return [.. entries];
            }
        }
    }

    /// <summary>The entries at <paramref name="level"/> or more severe.</summary>
    public IReadOnlyList<LogEntry> AtLeast(LogLevel level) => [.. Entries.Where(entry => entry.Level >= level)];

    /// <summary>The messages logged at exactly <paramref name="level"/>, oldest first.</summary>
    public IEnumerable<string> At(LogLevel level) => Entries.Where(entry => entry.Level == level).Select(entry => entry.Message);

    public void Clear()
    {
        lock (gate)
        {
            entries.Clear();
        }
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var message = formatter(state, exception);
        var entry = new LogEntry(logLevel, exception == null ? message : message + " " + exception.Message, exception);
        lock (gate)
        {
            entries.Add(entry);
        }
    }
}
