namespace Mall.Engine.Navigation;

/// <summary>How a <see cref="NavMesh"/> cuts the floor into cells and how much room its walkers need.</summary>
public sealed record NavMeshSettings
{
    /// <summary>Side of a walkable cell, in metres.</summary>
    public float CellSize { get; init; } = 0.25f;

    /// <summary>A walker's radius: cells closer than this to an obstacle or the floor's edge are not walkable.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>An obstacle blocks a floor only where it reaches into this much height above it.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>Cells per side of a tile: an obstacle that changes re-bakes only the tiles it touches.</summary>
    public int TileCells { get; init; } = 16;

    /// <summary>How far a path's start or end may lie from the mesh and still be moved onto it.</summary>
    public float SnapDistance { get; init; } = 2f;

    internal void Validate()
    {
        if (!(CellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "The cell size must be positive.");
        if (!(AgentRadius >= 0f)) throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "The agent radius must not be negative.");
        if (!(AgentHeight >= 0f)) throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, "The agent height must not be negative.");
        if (TileCells < 1) throw new ArgumentOutOfRangeException(nameof(TileCells), TileCells, "A tile needs at least one cell.");
        if (!(SnapDistance >= 0f)) throw new ArgumentOutOfRangeException(nameof(SnapDistance), SnapDistance, "The snap distance must not be negative.");
    }
}
