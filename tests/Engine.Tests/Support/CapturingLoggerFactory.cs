using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tests.Support;

/// <summary>A logger factory whose loggers all write into one <see cref="CapturingLogger"/>.</summary>
public sealed class CapturingLoggerFactory : ILoggerFactory
{
    public CapturingLogger Logger { get; } = new();

    public ILogger CreateLogger(string categoryName) => Logger;

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public void Dispose()
    {
    }
}
