using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Mall.Desktop.Hosting;

/// <summary>Saves what has been drawn so far this frame as a PNG (call before EndDrawing).</summary>
public static class Screenshots
{
    public static bool Save(string path, ILogger log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Queued 2D and 3D vertices are only on screen once the batch is flushed.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (saved) log.LogInformation("Screenshot saved to {Path}", full);
            else log.LogError("Could not save the screenshot to {Path}", full);
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.LogError(e, "Could not save the screenshot to {Path}", path);
            return false;
        }
    }

    /// <summary>A file name for an F12 screenshot of frame <paramref name="frame"/> in <paramref name="folder"/>.</summary>
    public static string NameFor(string folder, long frame) => Path.Combine(folder, $"mall-frame{frame:D6}.png");
}
