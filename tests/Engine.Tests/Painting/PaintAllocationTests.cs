/*
 * Measures the bytes allocated on the current thread while a brush sweeps over two masks, one of
 * them turned, after a warm-up of 100 strokes that keeps first-use costs out of the count.
 */
using System.Numerics;
using Mall.Engine.Painting;

namespace Mall.Engine.Tests.Painting;

public sealed class PaintAllocationTests
{
    [Fact]
    public void StrokesAllocateNothingOnceWarm()
    {
        using var f = new PaintFixture();
        f.AddMask(new Vector3(0f, 0f, 0f), new Vector2(12f, 12f), 480, 480, name: "hall");
        f.AddMask(new Vector3(8f, 0f, 0f), new Vector2(6f, 8f), 240, 320, yaw: 90f, name: "shop");
        var brush = f.Scene.Create("brush").AddComponent(new PaintSphere { Radius = 0.6f });
        var cleared = 0;
        void Strokes(int n, int from)
        {
            for (var i = from; i < from + n; i++) cleared += brush.Paint(new Vector3(MathF.Sin(i * 0.05f) * 7f, 0.05f, MathF.Cos(i * 0.031f) * 5f));
        }

        Strokes(100, 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Strokes(2000, 100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Strokes that touched no dirty texel would prove nothing about the painting path.
        Assert.True(cleared > 0);
    }
}
