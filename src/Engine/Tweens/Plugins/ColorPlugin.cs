/*
 * Blends and offsets colours for tweens through one shared, stateless instance.
 */
using Mall.Engine.Rendering;

namespace Mall.Engine.Tweens.Plugins;

/// <summary>Channel-by-channel interpolation of a colour, alpha included.</summary>
internal sealed class ColorPlugin : TweenPlugin<Color>
{
    public static readonly ColorPlugin Instance = new();

    /// <summary>
    /// Returning end itself at 1 keeps rounding in the blend out of the final colour.
    /// </summary>
    public override Color Evaluate(Color start, Color end, float eased, float linear) => eased == 1f ? end : Color.Lerp(start, end, eased);

    public override Color Offset(Color value, Color by) => new(value.R + by.R, value.G + by.G, value.B + by.B, value.A + by.A);
}
