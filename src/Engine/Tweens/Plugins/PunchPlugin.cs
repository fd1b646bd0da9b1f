using System.Numerics;

namespace Mall.Engine.Tweens.Plugins;

/// <summary>
/// Kicks the value towards <c>punch</c> and lets it swing back and forth around its start,
/// dying away linearly to rest exactly on the start. <c>vibrato</c> is the number of swings
/// over the duration; <c>elasticity</c> (0..1) is how far each swing goes past the start,
/// relative to the swing towards the punch. Follows time only: the ease does not shape it.
/// </summary>
internal sealed class PunchPlugin(Vector3 punch, int vibrato, float elasticity) : TweenPlugin<Vector3>
{
    private readonly int swings = Math.Max(vibrato, 1);
    private readonly float backSwing = Math.Clamp(elasticity, 0f, 1f);

    public override Vector3 Evaluate(Vector3 start, Vector3 end, float eased, float linear)
    {
        if (!(linear > 0f) || linear >= 1f) return start;
        var wave = MathF.Sin(linear * swings * MathF.PI);
        if (wave < 0f) wave *= backSwing;
        return start + (punch * (wave * (1f - linear)));
    }

    public override Vector3 Offset(Vector3 value, Vector3 by) => value;
}
