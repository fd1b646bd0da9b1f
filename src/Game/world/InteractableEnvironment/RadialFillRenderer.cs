using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Game;

/// <summary>
/// A ring on the floor filled to <see cref="Value"/>: 0 shows nothing, 1 the whole circle. Until
/// it has started the value is only stored; the ring shows it from then on.
/// </summary>
public sealed class RadialFillRenderer : Component
{
    private RadialFill? fill;
    private float val;
    private bool isInit;

    public float Value
    {
        get => val;
        set
        {
            val = Math.Clamp(value, 0f, 1f);
            if (isInit) fill!.HiddenArc = (1f - val) * 360f;
        }
    }

    protected override void Start()
    {
        fill = GetComponent<RadialFill>() ?? throw new InvalidOperationException($"The radial fill {Name} has no {nameof(RadialFill)} to draw with.");
        isInit = true;
        Value = 0f;
    }
}
