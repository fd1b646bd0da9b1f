using Mall.Engine.Storage;

namespace Mall.Game.Tests.Support;

/// <summary>The real disk, with every save-file write counted by the frame it came in, and able to refuse every change like a read-only folder.</summary>
public sealed class WatchedDisk(Func<long> frame) : IFileSystem
{
    private readonly DiskFileSystem disk = new();

    public bool Refusing { get; set; }

    /// <summary>The frame of each write that put a new save file in place.</summary>
    public List<long> SaveFileWrites { get; } = [];

    public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);

    public bool FileExists(string path) => disk.FileExists(path);

    public IReadOnlyList<string> FilesEndingWith(string folder, string suffix) => disk.FilesEndingWith(folder, suffix);

    public void CreateDirectory(string path)
    {
        Refuse();
        disk.CreateDirectory(path);
    }

    public void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        Refuse();
        disk.WriteFlushed(path, bytes);
    }

    public void Move(string from, string to)
    {
        Refuse();
        disk.Move(from, to);
        if (Path.GetFileName(to) == KeyValueStore.FileName) SaveFileWrites.Add(frame());
    }

    public void Delete(string path)
    {
        Refuse();
        disk.Delete(path);
    }

    public void FlushDirectory(string path) => disk.FlushDirectory(path);

    private void Refuse()
    {
        if (Refusing) throw new UnauthorizedAccessException("Read-only file system.");
    }
}
