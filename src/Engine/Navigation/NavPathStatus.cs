namespace Mall.Engine.Navigation;

/// <summary>How far a computed <see cref="NavPath"/> gets.</summary>
public enum NavPathStatus
{
    /// <summary>No mesh near the start: the path has no corners.</summary>
    Invalid,

    /// <summary>The target cannot be reached: the path ends at the reachable point nearest to it.</summary>
    Partial,

    /// <summary>The path ends on the target (moved onto the mesh when it lay just off it).</summary>
    Complete,
}
