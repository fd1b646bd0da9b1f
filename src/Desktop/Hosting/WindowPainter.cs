using Mall.Desktop.Rendering;
using Mall.Engine;
using Mall.Engine.Input;
using Mall.Engine.Rendering;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Mall.Desktop.Hosting;

/// <summary>
/// The window's picture, drawn in the render phase of each frame: the world, the interface,
/// screenshots (the one asked for on the command line and F12) and the F3 frame-time counter.
/// </summary>
public sealed class WindowPainter(WorldRenderer renderer, FrameTimeOverlay overlay, DesktopOptions options, ILogger log) : IFrameRenderer
{
    private readonly string shotFolder = options.SaveDirectory ?? Directory.GetCurrentDirectory();

    /// <summary>The screenshot asked for on the command line has not been taken yet.</summary>
    public bool ScreenshotDue { get; private set; } = options.ScreenshotPath != null;

    /// <summary>False once the screenshot asked for on the command line could not be written (or before it was taken).</summary>
    public bool ScreenshotSaved { get; private set; } = options.ScreenshotPath == null;

    /// <summary>Seconds since the loop started, set by the host before each frame (the command-line screenshot waits for it).</summary>
    public double Elapsed { get; set; }

    public void Render(World world)
    {
        if (world.Input.WasPressed(Key.F3)) overlay.Visible = !overlay.Visible;

        Raylib.BeginDrawing();
        renderer.Render(world);
        UiRenderer.Draw(world, renderer.Font);
        if (ScreenshotDue && Elapsed >= options.ScreenshotAfter)
        {
            ScreenshotSaved = Screenshots.Save(options.ScreenshotPath!, log);
            ScreenshotDue = false;
        }

        if (world.Input.WasPressed(Key.F12)) Screenshots.Save(Screenshots.NameFor(shotFolder, world.Time.FrameCount), log);
        overlay.Draw(renderer.Font, renderer.LastFrame);
        Raylib.EndDrawing();
    }
}
