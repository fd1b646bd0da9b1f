using System.Numerics;
using Mall.Engine.Deformation;
using Mall.Engine.Physics;

namespace Mall.Game.Cleaning;

/// <summary>
/// One piece of trash being pulled to the nozzle. Its magnet's factor is the pull's strength so
/// far (the squared distance it has covered, scaled by the time spent): the piece is swallowed
/// once its current squared distance falls to it. Reused by the vacuum cleaner from piece to piece.
/// </summary>
public sealed class SuckTarget
{
    public Collider Collider = null!;
    public Trash? Trash;

    /// <summary>Added to the piece when it was caught, so the magnet can draw it out towards the nozzle.</summary>
    public Deformable Deformable = null!;

    public MagnetDeformer Deformer = null!;
    public Vector3 StartPosition;
    public long LastFrameTriggered;

    /// <summary>The squared distance from the nozzle to the piece when it was caught.</summary>
    public float MaxFactor;

    /// <summary>Game time when it was caught.</summary>
    public double StartTime;
}
