using System.Numerics;

namespace Mall.Engine.Tweens.Plugins;

/// <summary>
/// Moves to the end along the ease while hopping: <c>count</c> parabolic arcs of height
/// <c>power</c> above the straight path, evenly spaced in time so that each hop looks the same.
/// </summary>
internal sealed class JumpPlugin(float power, int count) : TweenPlugin<Vector3>
{
    public override Vector3 Evaluate(Vector3 start, Vector3 end, float eased, float linear)
    {
        var value = Vector3Plugin.Lerp(start, end, eased);
        var hops = Math.Clamp(linear, 0f, 1f) * count;
        var phase = hops >= count ? 0f : hops - MathF.Floor(hops);
        value.Y += power * 4f * phase * (1f - phase);
        return value;
    }

    public override Vector3 Offset(Vector3 value, Vector3 by) => value + by;
}
