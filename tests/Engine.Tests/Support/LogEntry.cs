using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tests.Support;

/// <summary>One call to a <see cref="CapturingLogger"/>: its level, formatted message and exception.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception);
