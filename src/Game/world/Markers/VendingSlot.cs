using Mall.Engine.Scenes;

namespace Mall.Game.Markers;

/// <summary>A place in a vending machine's column where one good sits.</summary>
public sealed class VendingSlot : Component
{
    /// <summary>The column (one per kind of goods), from 0.</summary>
    public int Column { get; init; }

    /// <summary>The slot's order in its column, from 0.</summary>
    public int Index { get; init; }
}
