using System.Buffers.Binary;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;

namespace Mall.Engine.Tests.Painting;

/// <summary>Textures with a recognisable picture, and ways to spoil the PNGs made from them.</summary>
internal static class PaintTextureFixture
{
    /// <summary>Every texel different: colour from its place, alpha zero on a diagonal stripe.</summary>
    public static PaintTexture Picture(int width, int height)
    {
        var texture = new PaintTexture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var alpha = (x + y) % 5 == 0 ? 0f : (x * 7 + y * 3) % 251 / 250f;
                texture.SetPixel(x, y, new Color(x / (float)width, y / (float)height, (x * y) % 17 / 16f, alpha));
            }
        }

        return texture;
    }

    /// <summary>Where the first chunk of <paramref name="type"/> starts (its length field).</summary>
    public static int ChunkOffset(byte[] png, string type)
    {
        var at = 8;
        while (at + 8 <= png.Length)
        {
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == type) return at;
            at += 12 + (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
        }

        throw new InvalidOperationException($"No {type} chunk.");
    }

    /// <summary>Writes the right checksum for the chunk at <paramref name="offset"/>, as a careful forger would.</summary>
    public static void Reseal(byte[] png, int offset)
    {
        var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset));
        var crc = 0xFFFFFFFFu;
        foreach (var b in png.AsSpan(offset + 4, length + 4))
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }

        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(offset + 8 + length), crc ^ 0xFFFFFFFFu);
    }
}
