/*
 * Checks how a PaintTexture is written to PNG and read back: exact round trips, fitting a picture
 * of another size with nearest or bilinear sampling, and refusal of damaged data. Pictures come
 * from PaintTextureFixture, and Spoil turns a good PNG into one with a single chosen defect. An
 * independent decoder confirms the encoded bytes, so an error shared by encoder and loader would
 * show.
 */
using System.Buffers.Binary;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;
using StbImageSharp;

namespace Mall.Engine.Tests.Painting;

public sealed class PaintTexturePngTests
{
    [Fact]
    public void APngRoundTripGivesBackEveryTexelAndTheCount()
    {
        var original = PaintTextureFixture.Picture(37, 23);
        var png = original.EncodePng();

        var copy = new PaintTexture(37, 23);
        // Starting from solid white means stale texels or a stale count would show up after
        // loading.
        copy.Fill(Color.White);
        copy.LoadPng(png);

        Assert.True(original.Pixels.SequenceEqual(copy.Pixels));
        Assert.Equal(original.AlphaCount, copy.AlphaCount);
        Assert.Equal(new TexelRect(0, 0, 37, 23), copy.TakeDirtyRect());

        // A plain RGBA PNG, top row first, so any decoder reads the same picture.
        var plain = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((37, 23), (plain.Width, plain.Height));
        Assert.True(original.Pixels.SequenceEqual(plain.Data));
    }

    [Fact]
    public void NearestFittingRepeatsOrPicksWholeSourceTexels()
    {
        var small = PaintTextureFixture.Picture(5, 3);
        var large = new PaintTexture(10, 9);
        large.LoadPng(small.EncodePng(), PaintResampling.Nearest);

        for (var y = 0; y < 9; y++)
        {
            for (var x = 0; x < 10; x++) Assert.Equal(small.GetPixel(x / 2, y / 3), large.GetPixel(x, y));
        }

        // Each source texel becomes a block 2 wide and 3 high, hence six times the count.
        // Shrinking again picks from uniform blocks, so it loses nothing.
        Assert.Equal(small.AlphaCount * 6, large.AlphaCount);

        var back = new PaintTexture(5, 3);
        back.LoadPng(large.EncodePng(), PaintResampling.Nearest);
        Assert.True(small.Pixels.SequenceEqual(back.Pixels));
    }

    [Fact]
    public void BilinearFittingKeepsTheCornersAndBlendsBetweenThem()
    {
        var source = new PaintTexture(2, 1);
        source.SetPixel(0, 0, new Color(0f, 0f, 0f, 0f));
        source.SetPixel(1, 0, new Color(1f, 1f, 1f, 1f));
        var wide = new PaintTexture(8, 2);
        wide.LoadPng(source.EncodePng(), PaintResampling.Bilinear);

        // Texel centres 0.5 .. 7.5 map to source positions -0.375 .. 1.375, clamped to the two pixel centres.
        byte[] expected = [0, 0, 32, 96, 159, 223, 255, 255];
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 8; x++) Assert.Equal(expected[x], PaintFixture.AlphaOf(wide, x, y));
        }

        // Six of the eight columns have alpha above zero, in two rows. Column 2, for example, maps
        // to 2.5 * 2 / 8 - 0.5 = 0.125, and 0.125 * 255 rounds to 32.
        Assert.Equal(12, wide.AlphaCount);
    }

    public enum Damage
    {
        Empty,
        NotAPng,
        CutShort,
        FlippedDataByte,
        BrokenDeflateStream,
        HugeHeader,
        NoImageData,
    }

    [Theory]
    [InlineData(Damage.Empty, "signature")]
    [InlineData(Damage.NotAPng, "signature")]
    [InlineData(Damage.CutShort, "end")]
    [InlineData(Damage.FlippedDataByte, "checksum")]
    [InlineData(Damage.BrokenDeflateStream, "decoded")]
    [InlineData(Damage.HugeHeader, "size")]
    [InlineData(Damage.NoImageData, "no image data")]
    public void ADamagedPngIsRefusedWithItsReasonAndChangesNothing(Damage damage, string reason)
    {
        var png = Spoil(PaintTextureFixture.Picture(30, 20).EncodePng(), damage);
        var texture = PaintTextureFixture.Picture(30, 20);
        // Takes the rectangle left by drawing the picture, so that any later dirt could only come
        // from the refused load.
        texture.TakeDirtyRect();
        var before = texture.Pixels.ToArray();
        var count = texture.AlphaCount;

        var error = Assert.Throws<InvalidDataException>(() => texture.LoadPng(png));

        Assert.Contains(reason, error.Message);
        Assert.True(before.AsSpan().SequenceEqual(texture.Pixels));
        Assert.Equal(count, texture.AlphaCount);
        Assert.True(texture.DirtyRect.IsEmpty);
    }

    /// <summary>
    /// Edits the given array in place for some kinds of damage, so pass a freshly encoded PNG. A
    /// chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, which is why data
    /// starts at offset + 8.
    /// </summary>
    private static byte[] Spoil(byte[] png, Damage damage)
    {
        var data = PaintTextureFixture.ChunkOffset(png, "IDAT");
        switch (damage)
        {
            case Damage.Empty: return [];
            case Damage.NotAPng: return "just some text, not a picture"u8.ToArray();
            case Damage.CutShort: return png[..(png.Length / 2)];
            case Damage.FlippedDataByte:
                // The checksum is left as it was, so it no longer matches the data.
                png[data + 8 + 20] ^= 0x10;
                return png;
            case Damage.BrokenDeflateStream:
                // A zlib header whose check bits fail, under a checksum that holds.
                png[data + 8] ^= 0x01;
                // Without a matching checksum the chunk would fail for that reason and the
                // decoder's own refusal would go untested.
                PaintTextureFixture.Reseal(png, data);
                return png;
            case Damage.HugeHeader:
                // The width follows the 8-byte signature and the header chunk's length and type,
                // at byte 16; the header chunk itself starts at 8.
                BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), 100_000);
                PaintTextureFixture.Reseal(png, 8);
                return png;
            case Damage.NoImageData:
                var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(data));
                // Removes the whole chunk, 12 bytes plus its data, so the chunks around it stay
                // intact.
                return [.. png[..data], .. png[(data + 12 + length)..]];
            default: throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }
}
