using Mall.Game.Rooms;

namespace Mall.Game.GameInfrastructure.States;

public sealed class BuildingStatePayload
{
    /// <summary>The room whose business is to be chosen; set by whoever opens the building state.</summary>
    public Room? UnderConstruction;

    /// <summary>Set by the compositor: switches back to walking.</summary>
    public Action? CompletedCallback;
}
