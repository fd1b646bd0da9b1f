using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Engine;

/// <summary>What a world is made with: its random seed and where its log goes.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = 12345;

    public ILoggerFactory LoggerFactory { get; init; } = NullLoggerFactory.Instance;

    /// <summary>At most this many fixed steps run in one frame; the rest of a backlog is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 5;

    /// <summary>The frame every world runs; tests may run it with probes added.</summary>
    internal FrameSchedule Schedule { get; init; } = FrameSchedule.Default;
}
