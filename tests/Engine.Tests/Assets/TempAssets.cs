/*
 * Creates a folder under the system's temp path with an assets folder and its settings folder
 * inside, lets a test write files there, and deletes the whole tree on Dispose.
 */
namespace Mall.Engine.Tests.Assets;

/// <summary>A throwaway assets folder for one test.</summary>
internal sealed class TempAssets : IDisposable
{
    public TempAssets()
    {
        // The GUID keeps tests that run at the same time apart.
        Parent = Path.Combine(Path.GetTempPath(), "mall-assets-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Parent, "assets");
        Directory.CreateDirectory(Path.Combine(Root, "settings"));
    }

    /// <summary>The folder holding the assets folder.</summary>
    public string Parent { get; }

    public string Root { get; }

    /// <summary>
    /// Creates missing folders on the way and returns the full path, which tests can look for in
    /// error messages.
    /// </summary>
    public string Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => Directory.Delete(Parent, recursive: true);
}
