using System.Diagnostics;

namespace Mall.Desktop.Hosting;

/// <summary>
/// Holds the loop to a target frame rate and measures each frame. The host paces frames itself
/// (rather than letting Raylib wait inside EndDrawing) so that the busy part of a frame, which
/// under software GL includes the rasterising done at buffer swap, can be told from the wait.
/// </summary>
public sealed class FramePacer(double targetFps)
{
    private readonly double targetSeconds = targetFps > 0 ? 1.0 / targetFps : 0;
    private long frameStart = Stopwatch.GetTimestamp();
    private long startedAt = Stopwatch.GetTimestamp();

    /// <summary>Seconds since the loop started.</summary>
    public double Elapsed => Stopwatch.GetElapsedTime(startedAt).TotalSeconds;

    /// <summary>Seconds from the start of the previous frame to the start of this one.</summary>
    public double FrameSeconds { get; private set; }

    /// <summary>Seconds the previous frame spent working (everything but the wait).</summary>
    public double BusySeconds { get; private set; }

    public void Restart()
    {
        startedAt = frameStart = Stopwatch.GetTimestamp();
        FrameSeconds = BusySeconds = 0;
    }

    /// <summary>Call right after the frame is presented: waits out the rest of the frame and starts the next.</summary>
    public void EndFrame()
    {
        BusySeconds = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        var remaining = targetSeconds - BusySeconds;
        // Sleep for most of the wait and spin the last stretch: sleeps overshoot by up to a millisecond.
        if (remaining > 0.002) Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.0015));
        while (Stopwatch.GetElapsedTime(frameStart).TotalSeconds < targetSeconds) Thread.SpinWait(64);
        var now = Stopwatch.GetTimestamp();
        FrameSeconds = Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
        frameStart = now;
    }
}
