namespace Mall.Engine.Tweens;

/// <summary>
/// The shape of a tween's progress over its duration: the classic easing families, each as
/// In (slow start), Out (slow end) and InOut (both). Back overshoots, Elastic springs, Bounce
/// bounces; see <see cref="Easing.Evaluate"/>.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
