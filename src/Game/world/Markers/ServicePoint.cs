using Mall.Engine.Scenes;

namespace Mall.Game.Markers;

/// <summary>Where a server (the hero or hired staff) stands to serve guests, facing them.</summary>
public sealed class ServicePoint : Component
{
    public ServicePointKind Kind { get; init; }

    /// <summary>The line of guests served from here; none where guests wait on seats (a stall).</summary>
    public QueuePath? Queue { get; init; }
}
