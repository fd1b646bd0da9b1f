using Mall.Engine.Scenes;

namespace Mall.Game.Rooms;

/// <summary>Where the hero or a stall worker stands to serve the stall's seated guests.</summary>
public sealed class StallServicePoint : Component
{
    public Stall Stall = null!;
}
