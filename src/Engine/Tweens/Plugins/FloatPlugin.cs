namespace Mall.Engine.Tweens.Plugins;

/// <summary>Straight interpolation of a number, landing exactly on the end.</summary>
internal sealed class FloatPlugin : TweenPlugin<float>
{
    public static readonly FloatPlugin Instance = new();

    public override float Evaluate(float start, float end, float eased, float linear) => eased == 1f ? end : start + ((end - start) * eased);

    public override float Offset(float value, float by) => value + by;
}
