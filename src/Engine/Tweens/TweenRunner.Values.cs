using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Tweens.Plugins;

namespace Mall.Engine.Tweens;

public sealed partial class TweenRunner
{
    /// <summary>
    /// Tweens any number read by <paramref name="getter"/> when it starts and written through
    /// <paramref name="setter"/> (fill amounts, distances, counters). Bind it to an object with SetTarget.
    /// </summary>
    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(this, getter, setter, end, duration, FloatPlugin.Instance);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(this, getter, setter, end, duration, Vector3Plugin.Instance);

    /// <summary>Tweens any colour (materials, images, text), alpha included.</summary>
    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(this, getter, setter, end, duration, ColorPlugin.Instance);

    /// <summary>An empty sequence, started with the next frame's tweens; fill it before then.</summary>
    public Sequence CreateSequence() => new(this);
}
