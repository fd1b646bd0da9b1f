using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.Painting;

/// <summary>
/// An RGBA8 image painted on the CPU. It keeps an exact count of its texels whose alpha is above
/// zero, updated by every change rather than by scanning, and the rectangle changed since the
/// renderer last took it (<see cref="TakeDirtyRect"/>), so that only that part is uploaded.
/// Rows run from the top of the image down, four bytes a texel, red first.
/// </summary>
public sealed partial class PaintTexture
{
    /// <summary>
    /// Texels per metre of floor for dirt masks: 2.5 cm texels stay crisp under bilinear filtering
    /// at phone size, and a 12 x 12 m room is a 480 x 480 texture of under a megabyte.
    /// </summary>
    public const float DefaultTexelsPerMetre = 40f;

    /// <summary>The most texels one texture may hold (4096 x 4096).</summary>
    public const int MaxTexels = 4096 * 4096;

    private readonly byte[] pixels;
    private TexelRect dirty;

    /// <summary>A texture of <paramref name="width"/> x <paramref name="height"/> texels, all transparent black.</summary>
    public PaintTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if ((long)width * height > MaxTexels) throw new ArgumentOutOfRangeException(nameof(width), $"A paint texture of {width} x {height} texels is over the {MaxTexels} allowed.");
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    /// <summary>A texture for a floor of <paramref name="size"/> metres (X by Z) at <paramref name="texelsPerMetre"/>.</summary>
    public static PaintTexture ForArea(Vector2 size, float texelsPerMetre = DefaultTexelsPerMetre)
    {
        if (!(size.X > 0f && size.Y > 0f && texelsPerMetre > 0f)) throw new ArgumentOutOfRangeException(nameof(size), $"A paint texture needs a positive size and resolution, not {size} at {texelsPerMetre} texels per metre.");
        return new PaintTexture(Math.Max(1, (int)MathF.Round(size.X * texelsPerMetre)), Math.Max(1, (int)MathF.Round(size.Y * texelsPerMetre)));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many texels have an alpha above zero.</summary>
    public int AlphaCount { get; private set; }

    /// <summary>The texels, row by row from the top, RGBA.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>What changed since the last <see cref="TakeDirtyRect"/> (empty when nothing did).</summary>
    public TexelRect DirtyRect => dirty;

    /// <summary>Returns the rectangle changed since the last call and starts a new one.</summary>
    public TexelRect TakeDirtyRect()
    {
        var taken = dirty;
        dirty = default;
        return taken;
    }

    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = IndexOf(x, y);
        var hadAlpha = pixels[i + 3] > 0;
        Write(i, color);
        AlphaCount += (pixels[i + 3] > 0 ? 1 : 0) - (hadAlpha ? 1 : 0);
        dirty = dirty.Union(new TexelRect(x, y, 1, 1));
    }

    /// <summary>Sets every texel to <paramref name="color"/>.</summary>
    public void Fill(Color color)
    {
        Write(0, color);
        for (var i = 4; i < pixels.Length; i += 4) pixels.AsSpan(0, 4).CopyTo(pixels.AsSpan(i, 4));
        AlphaCount = pixels[3] > 0 ? Width * Height : 0;
        MarkAllDirty();
    }

    /// <summary>Sets the alpha of row <paramref name="row"/>'s texels <paramref name="first"/> to <paramref name="last"/> to zero; returns how many had any.</summary>
    internal int ClearAlpha(int row, int first, int last)
    {
        var cleared = 0;
        var changedFirst = int.MaxValue;
        var changedLast = -1;
        var a = (row * Width + first) * 4 + 3;
        for (var x = first; x <= last; x++, a += 4)
        {
            if (pixels[a] == 0) continue;
            pixels[a] = 0;
            cleared++;
            if (x < changedFirst) changedFirst = x;
            changedLast = x;
        }

        if (cleared == 0) return 0;
        AlphaCount -= cleared;
        dirty = dirty.Union(new TexelRect(changedFirst, row, changedLast - changedFirst + 1, 1));
        return cleared;
    }

    private void MarkAllDirty() => dirty = new TexelRect(0, 0, Width, Height);

    private void Recount()
    {
        var count = 0;
        for (var a = 3; a < pixels.Length; a += 4) count += pixels[a] > 0 ? 1 : 0;
        AlphaCount = count;
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"Texel ({x}, {y}) is outside a paint texture of {Width} x {Height}.");
        return (y * Width + x) * 4;
    }

    private void Write(int i, Color color)
    {
        pixels[i] = ToByte(color.R);
        pixels[i + 1] = ToByte(color.G);
        pixels[i + 2] = ToByte(color.B);
        pixels[i + 3] = ToByte(color.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
