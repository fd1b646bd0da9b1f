using System.Numerics;

namespace Mall.Engine.Tweens.Plugins;

/// <summary>
/// Turns by Euler angles about the world axes, however large: 360 degrees is a full turn,
/// which a rotation-to-rotation tween could never show. The tween's end value is unused.
/// </summary>
internal sealed class SpinPlugin(Vector3 degrees) : TweenPlugin<Quaternion>
{
    public override Quaternion Evaluate(Quaternion start, Quaternion end, float eased, float linear) =>
        eased == 0f ? start : Quaternion.Normalize(EulerAngles.ToQuaternion(degrees * eased) * start);

    public override Quaternion Offset(Quaternion value, Quaternion by) => value;
}
