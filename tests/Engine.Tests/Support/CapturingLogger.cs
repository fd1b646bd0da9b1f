using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tests.Support;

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

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var entry = new LogEntry(logLevel, formatter(state, exception), exception);
        lock (gate)
        {
            entries.Add(entry);
        }
    }
}
