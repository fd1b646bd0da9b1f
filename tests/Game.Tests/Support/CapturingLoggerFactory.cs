/*
 * Hands out loggers that write into one shared queue on the factory, so a test can read what was
 * logged across categories in the order it arrived. Category names, event ids and scopes are not
 * kept.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Support;

/// <summary>A logger factory that keeps every formatted message, for asserting on what was logged.</summary>
public sealed class CapturingLoggerFactory : ILoggerFactory
{
    /// <summary>
    /// A concurrent queue, because code under test may log from several threads while the test
    /// reads.
    /// </summary>
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> entries = new();

    public IEnumerable<string> Messages => entries.Select(e => e.Message);

    public IEnumerable<(LogLevel Level, string Message)> Entries => entries;

    public ILogger CreateLogger(string categoryName) => new Logger(this);

    public void Clear() => entries.Clear();

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public void Dispose()
    {
    }

    private sealed class Logger(CapturingLoggerFactory owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// Reports each level as enabled, so callers that check first still log their debug
        /// messages.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// The exception's message is appended after a space: "Save failed" with an exception
        /// saying "Disk full" is kept as "Save failed Disk full".
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            owner.entries.Enqueue((logLevel, formatter(state, exception) + (exception == null ? string.Empty : " " + exception.Message)));
    }
}
