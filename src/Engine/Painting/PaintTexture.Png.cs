using StbImageSharp;
using StbImageWriteSharp;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Mall.Engine.Painting;

public sealed partial class PaintTexture
{
    /// <summary>The texture as an RGBA PNG of its own size, top row first.</summary>
    public byte[] EncodePng()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, Width, Height, WriteComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Replaces every texel with the PNG's picture, fitted to this texture's size when the two
    /// differ. The image is read and checked whole first: a damaged one throws
    /// <see cref="InvalidDataException"/> saying why and leaves the texture as it was.
    /// </summary>
    public void LoadPng(byte[] png, PaintResampling resampling = PaintResampling.Bilinear)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (PngCheck.FindProblem(png) is { } problem) throw new InvalidDataException($"The paint texture image is not a readable PNG: {problem}.");
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(png, ReadComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"The paint texture image could not be decoded: {e.Message}", e);
        }

        if (image.Data.Length != image.Width * image.Height * 4) throw new InvalidDataException($"The paint texture image decoded to {image.Data.Length} bytes, not {image.Width} x {image.Height} RGBA texels.");
        if (image.Width == Width && image.Height == Height) image.Data.CopyTo(pixels, 0);
        else if (resampling == PaintResampling.Nearest) FitNearest(image);
        else FitBilinear(image);
        Recount();
        MarkAllDirty();
    }

    private void FitNearest(ImageResult image)
    {
        var source = image.Data;
        for (var y = 0; y < Height; y++)
        {
            var sy = Math.Min(image.Height - 1, (int)((y + 0.5) * image.Height / Height));
            for (var x = 0; x < Width; x++)
            {
                var sx = Math.Min(image.Width - 1, (int)((x + 0.5) * image.Width / Width));
                source.AsSpan((sy * image.Width + sx) * 4, 4).CopyTo(pixels.AsSpan((y * Width + x) * 4, 4));
            }
        }
    }

    /// <summary>Texel centres are mapped onto the source's pixel centres, so the picture neither shifts nor loses its edges.</summary>
    private void FitBilinear(ImageResult image)
    {
        var source = image.Data;
        var sw = image.Width;
        for (var y = 0; y < Height; y++)
        {
            Sample(y, Height, image.Height, out var y0, out var y1, out var ty);
            for (var x = 0; x < Width; x++)
            {
                Sample(x, Width, sw, out var x0, out var x1, out var tx);
                var target = (y * Width + x) * 4;
                for (var c = 0; c < 4; c++)
                {
                    var top = source[(y0 * sw + x0) * 4 + c] * (1f - tx) + source[(y0 * sw + x1) * 4 + c] * tx;
                    var bottom = source[(y1 * sw + x0) * 4 + c] * (1f - tx) + source[(y1 * sw + x1) * 4 + c] * tx;
                    pixels[target + c] = (byte)Math.Clamp((int)MathF.Round(top * (1f - ty) + bottom * ty), 0, 255);
                }
            }
        }
    }

    private static void Sample(int i, int size, int sourceSize, out int low, out int high, out float t)
    {
        var f = Math.Clamp((float)((i + 0.5) * sourceSize / size - 0.5), 0f, sourceSize - 1);
        low = (int)f;
        high = Math.Min(low + 1, sourceSize - 1);
        t = f - low;
    }
}
