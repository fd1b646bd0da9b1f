/*
 * Checks sphere painting against PaintFixture.Inside, which decides for each texel separately
 * whether its floor point lies in the sphere. Strokes go through the registry or a PaintSphere
 * brush, and the tests compare the returned count, the mask's AlphaCount and the texture's bytes.
 * They also cover which masks a stroke reaches, when a mask starts counting, and which sizes it
 * accepts.
 */
using System.Numerics;
using Mall.Engine.Painting;

namespace Mall.Engine.Tests.Painting;

public sealed class PaintSphereTests
{
    /// <summary>
    /// The floor used with these is 2 x 1 m around (10, 0, 5), with texels of 0.05 m. A sphere off
    /// the floor plane cuts a smaller disc: radius 0.31 at height 0.27 leaves sqrt(0.0961 -
    /// 0.0729), about 0.15 m. The 0.03 m sphere still holds one texel centre, at (10.325, 5.025).
    /// </summary>
    public static TheoryData<float, Vector3, float> Strokes => new()
    {
        // yaw of the floor, sphere centre, radius
        { 0f, new Vector3(10.37f, 0f, 5.21f), 0.33f },
        { 0f, new Vector3(9.03f, 0f, 4.58f), 0.41f },      // over the corner: the disc is clipped
        { 0f, new Vector3(10.52f, 0.27f, 5.13f), 0.31f },  // above the floor: a smaller disc
        { 0f, new Vector3(10.61f, -0.19f, 4.87f), 0.27f }, // below it, as a brush dipping into the floor does
        { 37f, new Vector3(10.71f, 0.05f, 5.36f), 0.38f },
        { 90f, new Vector3(10.21f, 0f, 4.36f), 0.52f },
        { 0f, new Vector3(10.33f, 0f, 5.02f), 0.03f },     // smaller than a texel
        { 0f, new Vector3(10.2f, 0f, 5.1f), 3f },           // swallows the whole floor
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void ASphereClearsExactlyTheDirtyTexelsWhoseFloorPointsItHolds(float yaw, Vector3 center, float radius)
    {
        using var f = new PaintFixture();
        var mask = f.AddMask(new Vector3(10f, 0f, 5f), new Vector2(2f, 1f), 40, 20, yaw);
        var texture = mask.Texture;
        // The copy is needed because Pixels is read again after the stroke, when it shows the new
        // bytes.
        var before = texture.Pixels.ToArray();
        var expectedCleared = 0;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                // Texels that were clean already must not be counted. AddMask leaves 115 of the
                // 800 clean, so the sphere that swallows the floor clears 685.
                if (PaintFixture.Inside(mask, x, y, center, radius) && before[(y * texture.Width + x) * 4 + 3] > 0) expectedCleared++;
            }
        }

        var countBefore = mask.AlphaCount;
        var cleared = f.Registry.PaintSphere(center, radius);

        Assert.Equal(expectedCleared, cleared);
        Assert.Equal(countBefore - expectedCleared, mask.AlphaCount);
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var i = (y * texture.Width + x) * 4;
                var expectedAlpha = PaintFixture.Inside(mask, x, y, center, radius) ? 0 : before[i + 3];
                Assert.True(expectedAlpha == texture.Pixels[i + 3], $"Texel ({x}, {y}) has alpha {texture.Pixels[i + 3]}, expected {expectedAlpha}.");
                // Colour stays, so filtering at the edge of a clean patch never darkens it.
                Assert.True(before.AsSpan(i, 3).SequenceEqual(texture.Pixels.Slice(i, 3)), $"Texel ({x}, {y}) changed colour.");
            }
        }

        // A repeated stroke finds nothing left to clear, so it must return zero and leave the
        // count alone.
        Assert.Equal(0, f.Registry.PaintSphere(center, radius));
        Assert.Equal(countBefore - expectedCleared, mask.AlphaCount);
    }

    /// <summary>
    /// The floor spans X 8..12 and Z 3.5..6.5 with 0.1 m texels. The second sphere reaches z =
    /// 6.46, which is over the floor but 1 cm short of the last centres at 6.45. The zero radius
    /// sits on a corner between four texels, so it meets no centre.
    /// </summary>
    [Theory]
    [InlineData(13.5f, 0f, 5f, 1f)]   // beside the floor
    [InlineData(10f, 0f, 7.96f, 1.5f)] // just short of the far row's texel centres
    [InlineData(10f, 0.81f, 5f, 0.8f)] // above the floor, out of reach
    [InlineData(10f, 0f, 5f, 0f)]      // no radius
    public void ASphereThatReachesNoTexelCentreChangesNothing(float x, float y, float z, float radius)
    {
        using var f = new PaintFixture();
        var mask = f.AddMask(new Vector3(10f, 0f, 5f), new Vector2(4f, 3f), 40, 30);
        var before = mask.Texture.Pixels.ToArray();
        var count = mask.AlphaCount;
        // Filling the texture left it dirty; emptying the rectangle first makes the later check
        // speak of the stroke alone.
        mask.Texture.TakeDirtyRect();

        Assert.Equal(0, f.Registry.PaintSphere(new Vector3(x, y, z), radius));

        Assert.Equal(count, mask.AlphaCount);
        Assert.True(mask.Texture.DirtyRect.IsEmpty);
        Assert.True(before.AsSpan().SequenceEqual(mask.Texture.Pixels));
    }

    [Fact]
    public void TheBrushPaintsEveryLiveMaskAndNoneThatIsSwitchedOff()
    {
        using var f = new PaintFixture();
        var left = f.AddMask(new Vector3(-1f, 0f, 0f), new Vector2(2f, 2f), 20, 20, name: "left");
        var right = f.AddMask(new Vector3(1f, 0f, 0f), new Vector2(2f, 2f), 20, 20, name: "right");
        var off = f.AddMask(new Vector3(0f, 0f, 0f), new Vector2(2f, 2f), 20, 20, name: "off");
        off.Enabled = false;
        var brush = f.Scene.Create("brush").AddComponent(new PaintSphere { Radius = 0.5f });
        var counts = (left.AlphaCount, right.AlphaCount, off.AlphaCount);

        // The stroke straddles the edge at x = 0 shared by left and right, and also lies over the
        // disabled mask.
        var cleared = brush.Paint(new Vector3(0.01f, 0f, 0.02f));

        Assert.True(left.AlphaCount < counts.Item1);
        Assert.True(right.AlphaCount < counts.Item2);
        Assert.Equal(counts.Item3, off.AlphaCount);
        Assert.Equal(counts.Item1 - left.AlphaCount + counts.Item2 - right.AlphaCount, cleared);
        Assert.Equal([left, right], f.Registry.Masks);
    }

    [Fact]
    public void AMaskCountsNothingUntilItFirstGoesLiveAndKeepsItsCountWhenSwitchedOff()
    {
        using var f = new PaintFixture();
        var room = f.Scene.Create("room");
        room.SetActive(false);
        var texture = new PaintTexture(10, 10);
        texture.Fill(PaintFixture.Dirt);
        var mask = f.Scene.Create("floor", room).AddComponent(new PaintMask(texture) { Size = new Vector2(1f, 1f) });

        Assert.False(mask.IsActivated);
        Assert.Equal(0, mask.AlphaCount);
        Assert.Equal(0, f.Registry.PaintSphere(Vector3.Zero, 1f));

        room.SetActive(true);
        Assert.True(mask.IsActivated);
        Assert.Equal(100, mask.AlphaCount);

        f.Registry.PaintSphere(new Vector3(0.5f, 0f, 0.5f), 0.3f);
        var painted = mask.AlphaCount;
        room.SetActive(false);
        Assert.True(mask.IsActivated);
        Assert.Equal(painted, mask.AlphaCount);
        // The stroke is centred on the floor's corner, so a quarter disc lands on it: 8 of the
        // nine nearest texel centres are within 0.3 m, which leaves 92.
        Assert.InRange(painted, 80, 99);
    }

    /// <summary>
    /// NaN needs its own case because it fails every comparison, so a check for "zero or less"
    /// alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, -1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void AFloorWithoutAPositiveSizeIsRefused(float x, float z)
    {
        var mask = new PaintMask(new PaintTexture(4, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => mask.Size = new Vector2(x, z));
        // The refused value must not be stored; the mask keeps the size it started with.
        Assert.Equal(Vector2.One, mask.Size);
    }
}
