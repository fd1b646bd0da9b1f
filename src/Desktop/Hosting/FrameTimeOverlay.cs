using System.Numerics;
using Mall.Desktop.Rendering;
using Raylib_cs;

namespace Mall.Desktop.Hosting;

/// <summary>
/// The F3 frame-time counter: frame time and frame rate, smoothed, and the busy share of each
/// frame. It also keeps run totals for the log line written at quit, leaving out the first
/// frames, which load and compile what the rest reuse.
/// </summary>
public sealed class FrameTimeOverlay
{
    private const double Smoothing = 0.05;
    private const int WarmUpFrames = 30;

    private double smoothFrame;
    private double smoothBusy;
    private double totalFrame;
    private double totalBusy;
    private long seen;

    public bool Visible { get; set; }

    public long Frames { get; private set; }

    public double AverageFrameMs => Frames == 0 ? 0 : totalFrame / Frames * 1000.0;

    public double AverageBusyMs => Frames == 0 ? 0 : totalBusy / Frames * 1000.0;

    public void Record(double frameSeconds, double busySeconds)
    {
        if (frameSeconds <= 0) return;
        smoothFrame = smoothFrame == 0 ? frameSeconds : smoothFrame + (frameSeconds - smoothFrame) * Smoothing;
        smoothBusy = smoothBusy == 0 ? busySeconds : smoothBusy + (busySeconds - smoothBusy) * Smoothing;
        if (++seen <= WarmUpFrames) return;
        Frames++;
        totalFrame += frameSeconds;
        totalBusy += busySeconds;
    }

    public void Draw(Font font, RenderStats stats)
    {
        if (!Visible || smoothFrame <= 0) return;
        var text = $"{smoothFrame * 1000.0:0.0} ms  {1.0 / smoothFrame:0} fps\nbusy {smoothBusy * 1000.0:0.0} ms\n{stats.Objects} objects  {stats.Vertices} verts";
        const float size = 18f;
        var extent = Raylib.MeasureTextEx(font, text, size, 0f);
        Raylib.DrawRectangleRounded(new Rectangle(8, 8, extent.X + 16, extent.Y + 12), 0.25f, 6, new Color(20, 30, 45, 170));
        Raylib.DrawTextEx(font, text, new Vector2(16, 14), size, 0f, Color.White);
    }
}
