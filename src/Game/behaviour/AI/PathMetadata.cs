using Mall.Engine.Scenes;
using Mall.Engine.Splines;
using Mall.Game.AI.AIInteractable;

namespace Mall.Game.AI;

/// <summary>A guest path: the spline guests walk and the player levels it is handed out at.</summary>
public sealed class PathMetadata : Component
{
    /// <summary>The highest level a path lists; later levels use its paths.</summary>
    public const int MaxLevel = 8;

    /// <summary>Player levels (1 to 8) at which the spawner may hand out this path.</summary>
    public int[] levels = [];

    public SplineComponent spline = null!;

    private PointOfInterest[]? pointsOfInterest;

    /// <summary>The points of interest below the path, gathered once for every guest on it.</summary>
    public PointOfInterest[] PointsOfInterest => pointsOfInterest ??= [.. SceneObject.GetComponentsInChildren<PointOfInterest>()];

    public bool IsAvailableForLevel(int level) => Array.IndexOf(levels, Math.Min(level, MaxLevel)) >= 0;
}
