using Mall.Game.Rooms;

namespace Mall.Game.GameInfrastructure.States;

public sealed class CleaningStatePayload
{
    /// <summary>The room's dirty content being cleaned.</summary>
    public DirtyPlace? DirtyPlace;

    /// <summary>The caller's own callback; the compositor leaves it alone.</summary>
    public Action? ForceCompletedCallback;
}
