using Mall.Engine.Scenes;

namespace Mall.Game.Cleaning;

/// <summary>A piece the vacuum cleaner can suck up; its collider lies on the "Dirt" layer.</summary>
public sealed class Trash : Component
{
    /// <summary>Units added to the bag when it is swallowed.</summary>
    public int WeightInBag = 1;

    /// <summary>How hard it pulls back while being sucked; the heaviest piece on the nozzle slows the hero.</summary>
    public int ResistanceFactor = 1;
}
