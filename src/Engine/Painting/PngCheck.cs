using System.Buffers.Binary;

namespace Mall.Engine.Painting;

/// <summary>
/// Walks a PNG's chunks before it is decoded. The decoder skips checksums and may hand back a
/// partly filled picture from a cut-off file, so a damaged save would quietly become a wrong
/// mask; checking the signature, the header, every chunk's CRC and the closing chunk first turns
/// that into an error.
/// </summary>
internal static class PngCheck
{
    /// <summary>Widest and tallest image accepted, so a damaged header cannot ask for gigabytes.</summary>
    public const int MaxSide = 4096;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Why <paramref name="png"/> is not a whole, sound PNG, or null when it is.</summary>
    public static string? FindProblem(ReadOnlySpan<byte> png)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature)) return "it does not start with the PNG signature";
        var at = Signature.Length;
        var chunks = 0;
        var sawData = false;
        while (at + 12 <= png.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > int.MaxValue || at + 12 + (long)length > png.Length) return $"chunk {chunks} runs past the end of the file";
            var typeAndData = png.Slice(at + 4, 4 + (int)length);
            var type = typeAndData[..4];
            var data = typeAndData[4..];
            if (BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]) != Crc(typeAndData)) return $"chunk {chunks} ({Name(type)}) fails its checksum";
            if (chunks == 0 && HeaderProblem(type, data) is { } header) return header;
            if (type.SequenceEqual("IDAT"u8)) sawData = true;
            if (type.SequenceEqual("IEND"u8)) return sawData ? null : "it holds no image data";
            at += 12 + (int)length;
            chunks++;
        }

        return "it ends before its closing chunk";
    }

    private static string? HeaderProblem(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        if (!type.SequenceEqual("IHDR"u8) || data.Length != 13) return "it does not begin with an image header";
        var width = BinaryPrimitives.ReadUInt32BigEndian(data);
        var height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        if (width == 0 || height == 0 || width > MaxSide || height > MaxSide) return $"its size of {width} x {height} is outside 1 to {MaxSide} pixels a side";
        return null;
    }

    private static string Name(ReadOnlySpan<byte> type)
    {
        foreach (var b in type)
        {
            if (b is < (byte)'A' or > (byte)'z') return "unnamed";
        }

        return System.Text.Encoding.ASCII.GetString(type);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }

        return table;
    }
}
