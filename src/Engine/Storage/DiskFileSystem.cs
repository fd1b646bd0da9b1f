using System.Runtime.InteropServices;

namespace Mall.Engine.Storage;

/// <summary>The real disk, as the save store sees it.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public bool FileExists(string path) => File.Exists(path);

    public IReadOnlyList<string> FilesEndingWith(string folder, string suffix) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + suffix) : [];

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public void FlushDirectory(string path)
    {
        // Windows journals renames itself; elsewhere a rename is durable only once its folder is synced.
        if (OperatingSystem.IsWindows()) return;
        var handle = Open(path, 0);
        if (handle < 0) return;
        // A file system that cannot sync folders (some network mounts) still keeps the rename: best effort.
        _ = FSync(handle);
        _ = Close(handle);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FSync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
