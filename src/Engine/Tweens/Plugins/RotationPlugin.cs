using System.Numerics;

namespace Mall.Engine.Tweens.Plugins;

/// <summary>Turns to a rotation the shortest way round (spherical interpolation).</summary>
internal sealed class RotationPlugin : TweenPlugin<Quaternion>
{
    public static readonly RotationPlugin Instance = new();

    public override Quaternion Evaluate(Quaternion start, Quaternion end, float eased, float linear) =>
        eased == 1f ? end : Quaternion.Slerp(start, end, eased);

    /// <summary>A relative rotation turns further by <paramref name="by"/> about the world axes.</summary>
    public override Quaternion Offset(Quaternion value, Quaternion by) => Quaternion.Normalize(by * value);
}
