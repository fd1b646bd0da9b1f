/*
 * Passes file calls on to a real disk and measures them on the way. Calls that change the disk add
 * their duration to one running total, while reads go untimed. A move onto the save file's name
 * also counts as a write for the current frame. Reset clears both figures, so read them before
 * calling it.
 */
using System.Diagnostics;
using Mall.Engine;
using Mall.Engine.Storage;

namespace Mall.Bench.Storage;

/// <summary>The real disk, counting each new save file put in place by the frame it came in, and the time spent writing.</summary>
public sealed class CountingDisk : IFileSystem
{
    private readonly DiskFileSystem disk = new();
    private long ticks;

    public Dictionary<long, int> WritesByFrame { get; } = [];

    public int Writes => WritesByFrame.Values.Sum();

    /// <summary>
    /// The sum is in Stopwatch units; passing it as an end timestamp with a start of 0 converts it
    /// by the timer's frequency.
    /// </summary>
    public double WriteMilliseconds => Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds;

    public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);

    public bool FileExists(string path) => disk.FileExists(path);

    public IReadOnlyList<string> FilesEndingWith(string folder, string suffix) => disk.FilesEndingWith(folder, suffix);

    public void CreateDirectory(string path) => Timed(() => disk.CreateDirectory(path));

    /// <summary>
    /// Timed inline because a lambda can't capture a span parameter.
    /// </summary>
    public void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        var start = Stopwatch.GetTimestamp();
        disk.WriteFlushed(path, bytes);
        ticks += Stopwatch.GetTimestamp() - start;
    }

    public void Move(string from, string to)
    {
        Timed(() => disk.Move(from, to));
        if (Path.GetFileName(to) != KeyValueStore.FileName) return;
        // Reached only if the move didn't throw; with no current world it counts under frame -1.
        var frame = World.Current?.Time.FrameCount ?? -1;
        WritesByFrame[frame] = WritesByFrame.GetValueOrDefault(frame) + 1;
    }

    public void Delete(string path) => Timed(() => disk.Delete(path));

    public void FlushDirectory(string path) => Timed(() => disk.FlushDirectory(path));

    public void Reset()
    {
        WritesByFrame.Clear();
        ticks = 0;
    }

    private void Timed(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        ticks += Stopwatch.GetTimestamp() - start;
    }
}
