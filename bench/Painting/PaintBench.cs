using System.Diagnostics;
using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;

namespace Mall.Bench;

/// <summary>
/// Brush strokes over the largest dirty floor, a 12 x 12 m room at the default resolution, for a
/// few brush sizes. Every stroke lands on fresh dirt (the floor is dirtied again before each one,
/// outside the timing), the dearest case; also the bytes the strokes allocate.
/// </summary>
public static class PaintBench
{
    private const int WarmupStrokes = 3000;
    private const int Strokes = 5000;

    public static void Run(TextWriter output)
    {
        var dirt = new Color(0.45f, 0.35f, 0.25f);
        foreach (var radius in new[] { 0.4f, 0.7f, 1f })
        {
            using var host = new HeadlessHost();
            host.World.Scenes.Register("PaintBench", _ => { });
            var scene = host.World.Scenes.Load("PaintBench");
            var size = new Vector2(12f, 12f);
            var texture = PaintTexture.ForArea(size);
            scene.Create("floor").AddComponent(new PaintMask(texture) { Size = size });
            var brush = scene.Create("brush").AddComponent(new PaintSphere { Radius = radius });

            var times = new double[Strokes];
            long allocated = 0;
            long cleared = 0;
            for (var i = -WarmupStrokes; i < Strokes; i++)
            {
                texture.Fill(dirt);
                var position = new Vector3(MathF.Sin(i * 0.37f) * 5f, 0.05f, MathF.Cos(i * 0.23f) * 5f);
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                var n = brush.Paint(position);
                var elapsed = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (i < 0) continue;
                times[i] = elapsed;
                allocated += bytes;
                cleared += n;
            }

            Array.Sort(times);
            output.WriteLine($"{$"paint, radius {radius} m",-28} {texture.Width} x {texture.Height} texels, {cleared / Strokes} cleared a stroke: mean {times.Average():0.0} us  p50 {times[Strokes / 2]:0.0} us  p99 {times[Strokes * 99 / 100]:0.0} us  {allocated} B allocated");
        }
    }
}
