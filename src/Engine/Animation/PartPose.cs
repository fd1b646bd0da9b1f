using System.Numerics;

namespace Mall.Engine.Animation;

/// <summary>
/// One part's pose relative to its rest pose: an offset in its parent's space, a rotation in
/// its own rest frame, and how much of the part this pose claims (0: it leaves the part alone).
/// </summary>
public readonly record struct PartPose(Vector3 Offset, Quaternion Rotation, float Weight)
{
    /// <summary>A pose that claims nothing.</summary>
    public static readonly PartPose None = new(Vector3.Zero, Quaternion.Identity, 0f);
}
