/*
 * Runs the game from opening the window to the process's exit code: 0 for a clean run, 1 for a
 * failure. Run builds the logger, window, renderer and world, starts the content and hands over to
 * RunLoop, which repeats pause check, input, world frame and pacing. Drawing happens inside the
 * world's frame, through the painter set as its renderer. Teardown goes in reverse: world,
 * renderer, then window.
 */
using Mall.Content;
using Mall.Desktop.Input;
using Mall.Desktop.Rendering;
using Mall.Engine;
using Mall.Engine.Assets;
using Mall.Engine.Hosting;
using Mall.Engine.Input;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Mall.Desktop.Hosting;

/// <summary>
/// The desktop game: a resizable portrait window, the world's frames at up to 60 per second,
/// the renderer, screenshots and the frame-time counter.
/// </summary>
public sealed class DesktopHost(DesktopOptions options)
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    public const double TargetFps = 60;
    /// <summary>
    /// Longest step the world is given for one frame: after a half-second stall it advances by 0.1
    /// s, not 0.5 s.
    /// </summary>
    private const float MaxFrameTime = 0.1f;

    public int Run()
    {
        using var loggerFactory = LoggerFactory.Create(b => b
            .AddSimpleConsole(o => { o.SingleLine = true; o.TimestampFormat = "HH:mm:ss "; })
            .SetMinimumLevel(LogLevel.Information));
        var log = loggerFactory.CreateLogger("Mall.Desktop");
        // Drawn here and not left to the world, so that the log shows a number that --seed can
        // replay.
        var seed = options.Seed ?? Random.Shared.Next();
        var assets = AssetStore.FindDefaultRoot();
        log.LogInformation("Starting with seed {Seed}, assets in {Assets}", seed, assets);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(WindowWidth, WindowHeight, "Mall");
        // Leaves before the try block, so CloseWindow is not called for a window that never
        // opened.
        if (!Raylib.IsWindowReady())
        {
            log.LogError("The window could not be opened");
            return 1;
        }

        try
        {
            // Escape belongs to the game (back out of windows); closing the window quits.
            Raylib.SetExitKey(KeyboardKey.Null);
            // Disposed on leaving the try block, before the outer finally closes the window and
            // with it the graphics context its resources belong to.
            using var renderer = new WorldRenderer(Path.Combine(assets, "fonts", "DejaVuSans-Bold.ttf"));
            var world = new World(new WorldOptions { Seed = seed, LoggerFactory = loggerFactory });
            world.MakeCurrent();
            var status = 0;
            try
            {
                GameContent.Start(world, new GameStartOptions(assets, options.SaveDirectory, options.Dev));
                if (!RunLoop(world, renderer, log)) status = 1;
                var events = ApplicationEvents.Of(world);
                events.Quit();
                // A stop reason makes the run a failure even when the loop itself ended well.
                if (events.StopReason is { } reason)
                {
                    log.LogError("The game stopped before it could play: {Reason}", reason);
                    status = 1;
                }
            }
            finally
            {
                world.Dispose();
            }

            return status;
        }
        catch (Exception e)
        {
            log.LogCritical(e, "The game stopped on an error");
            return 1;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Runs frames until the window closes or the time is up; false when a screenshot asked for was not saved.</summary>
    private bool RunLoop(World world, WorldRenderer renderer, ILogger log)
    {
        var pauses = new PauseWatcher(ApplicationEvents.Of(world));
        var overlay = new FrameTimeOverlay();
        var pacer = new FramePacer(TargetFps);
        var painter = new WindowPainter(renderer, overlay, options, log);
        world.Renderer = painter;
        // Zeroes the clock after setup, so loading does not count towards the screenshot and quit
        // times, and the first world step is 0 s.
        pacer.Restart();
        while (!Raylib.WindowShouldClose())
        {
            // Read once so the quit test and the painter see the same time. Quitting is tested
            // first: with both times at 1 s the loop ends before the screenshot is taken.
            var elapsed = pacer.Elapsed;
            if (options.QuitAfter is { } quitAfter && elapsed >= quitAfter) break;

            pauses.Poll();
            RaylibInput.Publish(world);
            painter.Elapsed = elapsed;
            world.Frame(MathF.Min((float)pacer.FrameSeconds, MaxFrameTime));
            // Must precede Record, since it sets the two durations recorded there.
            pacer.EndFrame();
            overlay.Record(pacer.FrameSeconds, pacer.BusySeconds);
        }

        log.LogInformation("Frame time over {Frames} frames after warm-up: average {Frame:0.00} ms ({Fps:0.0} fps), busy {Busy:0.00} ms",
            overlay.Frames, overlay.AverageFrameMs, overlay.AverageFrameMs > 0 ? 1000.0 / overlay.AverageFrameMs : 0, overlay.AverageBusyMs);
        if (painter.ScreenshotDue) log.LogError("The game quit before the screenshot for {Path} was due", options.ScreenshotPath);
        // Starts out true when no screenshot was asked for, so an ordinary run succeeds.
        return painter.ScreenshotSaved;
    }
}
