/*
 * Converts all four channels, alpha included, through one clamping helper.
 */
using EngineColor = Mall.Engine.Rendering.Color;

namespace Mall.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) as Raylib's bytes.</summary>
public static class RaylibColors
{
    public static Raylib_cs.Color From(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamping before the cast makes 1.2 (306) give 255, not wrap to 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
