/*
 * Interpolates and offsets vectors for tweens, with the blend exposed as a static method that
 * JumpPlugin also uses.
 */
using System.Numerics;

namespace Mall.Engine.Tweens.Plugins;

/// <summary>Straight interpolation of a vector, landing exactly on the end.</summary>
internal sealed class Vector3Plugin : TweenPlugin<Vector3>
{
    public static readonly Vector3Plugin Instance = new();

    /// <summary>
    /// Unclamped, so a Back ease's 1.1 lands beyond end.
    /// </summary>
    public static Vector3 Lerp(Vector3 start, Vector3 end, float t) => t == 1f ? end : start + ((end - start) * t);

    public override Vector3 Evaluate(Vector3 start, Vector3 end, float eased, float linear) => Lerp(start, end, eased);

    public override Vector3 Offset(Vector3 value, Vector3 by) => value + by;
}
