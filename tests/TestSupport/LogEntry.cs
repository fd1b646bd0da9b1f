using Microsoft.Extensions.Logging;

namespace Mall.TestSupport;

/// <summary>
/// One call to a <see cref="CapturingLogger"/>: its level, message and exception. The message is
/// the formatted text followed by the exception's message, when there is one, so a test can match
/// what a reader of the log would see.
/// </summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception);
