using System.Numerics;

namespace Mall.Engine.Animation;

/// <summary>
/// A pose of every <see cref="RigPart"/>: what a clip writes and what layers blend. Parts a
/// clip does not set keep weight 0, so a layer overrides only the parts its clips pose.
/// </summary>
public sealed class RigPose
{
    public const int PartCount = 9;

    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly PartPose[] parts = new PartPose[PartCount];

    public RigPose() => Clear();

    public PartPose this[RigPart part] => parts[(int)part];

    /// <summary>Every part unclaimed.</summary>
    public void Clear() => Array.Fill(parts, PartPose.None);

    /// <summary>Claims the part with this rotation and offset.</summary>
    public void Set(RigPart part, Quaternion rotation, Vector3 offset = default) => parts[(int)part] = new PartPose(offset, rotation, 1f);

    /// <summary>
    /// Claims the part with a rotation from Euler angles in degrees (pitch about X, yaw about Y,
    /// roll about Z). Negative pitch swings a hanging limb forward; positive roll swings it to +X.
    /// </summary>
    public void Set(RigPart part, float pitch, float yaw = 0f, float roll = 0f, Vector3 offset = default) =>
        Set(part, Quaternion.CreateFromYawPitchRoll(yaw * DegreesToRadians, pitch * DegreesToRadians, roll * DegreesToRadians), offset);

    /// <summary>Copies another pose over this one.</summary>
    public void CopyFrom(RigPose other) => Array.Copy(other.parts, parts, PartCount);

    // Cross-fades sum weighted poses, then resolve the sums into averages.
    internal void BeginSum() => Array.Fill(parts, new PartPose(Vector3.Zero, default, 0f));

    internal void AddWeighted(RigPose source, float weight)
    {
        if (weight <= 0f) return;
        for (var i = 0; i < PartCount; i++)
        {
            var s = source.parts[i];
            var w = s.Weight * weight;
            if (w <= 0f) continue;
            var sum = parts[i];

            // q and -q are the same rotation: keep every term in one hemisphere so they add up.
            var q = Quaternion.Dot(sum.Rotation, s.Rotation) < 0f ? Quaternion.Negate(s.Rotation) : s.Rotation;
            parts[i] = new PartPose(sum.Offset + s.Offset * w, sum.Rotation + q * w, sum.Weight + w);
        }
    }

    internal void EndSum()
    {
        for (var i = 0; i < PartCount; i++)
        {
            var sum = parts[i];
            parts[i] = sum.Weight <= 0f
                ? PartPose.None
                : new PartPose(sum.Offset / sum.Weight, Quaternion.Normalize(sum.Rotation), MathF.Min(sum.Weight, 1f));
        }
    }

    /// <summary>Every part at its rest pose, fully claimed (the start of a layer stack).</summary>
    internal void SetRest() => Array.Fill(parts, new PartPose(Vector3.Zero, Quaternion.Identity, 1f));

    /// <summary>Moves each part towards <paramref name="layer"/>'s pose by that layer's claim on it times <paramref name="weight"/>.</summary>
    internal void Overlay(RigPose layer, float weight)
    {
        if (weight <= 0f) return;
        weight = MathF.Min(weight, 1f);
        for (var i = 0; i < PartCount; i++)
        {
            var l = layer.parts[i];
            var t = l.Weight * weight;
            if (t <= 0f) continue;
            var p = parts[i];
            parts[i] = t >= 1f
                ? l with { Weight = 1f }
                : new PartPose(Vector3.Lerp(p.Offset, l.Offset, t), Quaternion.Slerp(p.Rotation, l.Rotation, t), 1f);
        }
    }
}
