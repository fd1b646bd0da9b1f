/*
 * Follows the dirty rectangle that a PaintTexture keeps for uploading, through fills, sphere
 * strokes and single texels. Reading DirtyRect leaves it growing, while TakeDirtyRect returns it
 * and empties it, so the order of these calls decides what each assertion sees. Expected boxes
 * come from Bounds, which tests each texel by itself.
 */
using System.Numerics;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;

namespace Mall.Engine.Tests.Painting;

public sealed class DirtyRectTests
{
    [Fact]
    public void StrokesGrowTheRectangleToTheTexelsTheyClearedUntilTheRendererTakesIt()
    {
        using var f = new PaintFixture();
        var mask = f.AddMask(new Vector3(0f, 0f, 0f), new Vector2(4f, 2f), 80, 40);
        var texture = mask.Texture;
        // AddMask has just filled the texture, so the first take covers all of it and clears the
        // way for the strokes.
        Assert.Equal(new TexelRect(0, 0, 80, 40), texture.TakeDirtyRect());
        Assert.True(texture.TakeDirtyRect().IsEmpty);

        var first = (Center: new Vector3(-1.13f, 0f, 0.41f), Radius: 0.31f);
        var second = (Center: new Vector3(0.87f, 0.1f, -0.52f), Radius: 0.23f);
        f.Registry.PaintSphere(first.Center, first.Radius);
        Assert.Equal(Bounds(mask, first), texture.DirtyRect);
        f.Registry.PaintSphere(second.Center, second.Radius);
        Assert.Equal(Bounds(mask, first).Union(Bounds(mask, second)), texture.TakeDirtyRect());

        // Painting where it is already clean changes no texel, so there is nothing to upload.
        f.Registry.PaintSphere(first.Center, first.Radius);
        Assert.True(texture.TakeDirtyRect().IsEmpty);

        texture.SetPixel(5, 7, Color.White);
        texture.SetPixel(9, 3, Color.White);
        // Columns 5..9 and rows 3..7 are spanned, five each, although only two corners were
        // written.
        Assert.Equal(new TexelRect(5, 3, 5, 5), texture.TakeDirtyRect());
    }

    /// <summary>The box around the texels the sphere holds, found by testing each one.</summary>
    private static TexelRect Bounds(PaintMask mask, (Vector3 Center, float Radius) stroke)
    {
        var bounds = default(TexelRect);
        for (var y = 0; y < mask.Texture.Height; y++)
        {
            for (var x = 0; x < mask.Texture.Width; x++)
            {
                if (PaintFixture.Inside(mask, x, y, stroke.Center, stroke.Radius)) bounds = bounds.Union(new TexelRect(x, y, 1, 1));
            }
        }

        // A stroke that missed the floor would give an empty box and make the comparison
        // meaningless.
        Assert.False(bounds.IsEmpty);
        return bounds;
    }
}
