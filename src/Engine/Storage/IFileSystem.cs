namespace Mall.Engine.Storage;

/// <summary>
/// The file operations the save store is made of. The store writes only through this, so a test
/// can refuse writes, fail a write part way or hand back damaged content.
/// </summary>
public interface IFileSystem
{
    /// <summary>The whole file; throws <see cref="FileNotFoundException"/> or <see cref="DirectoryNotFoundException"/> when there is none.</summary>
    byte[] ReadAllBytes(string path);

    bool FileExists(string path);

    /// <summary>The files of <paramref name="folder"/> whose names end with <paramref name="suffix"/>; none when the folder is missing.</summary>
    IReadOnlyList<string> FilesEndingWith(string folder, string suffix);

    void CreateDirectory(string path);

    /// <summary>Creates or truncates the file, writes <paramref name="bytes"/> and flushes them to the device before returning.</summary>
    void WriteFlushed(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/> in one step, replacing what was there.</summary>
    void Move(string from, string to);

    /// <summary>Deletes the file; nothing happens when there is none.</summary>
    void Delete(string path);

    /// <summary>Makes the folder's latest renames durable, as far as the platform allows.</summary>
    void FlushDirectory(string path);
}
