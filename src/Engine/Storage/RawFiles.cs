namespace Mall.Engine.Storage;

/// <summary>
/// The store's raw byte files: each kept in memory from its save until the store writes it, then
/// written atomically on its own (no backup: the newest picture is the only one worth having).
/// </summary>
internal sealed class RawFiles
{
    private readonly string folder;
    private readonly IFileSystem files;
    private readonly Dictionary<string, byte[]> unwritten = new(StringComparer.Ordinal);

    public RawFiles(string folder, IFileSystem files)
    {
        this.folder = folder;
        this.files = files;
        foreach (var leftover in files.FilesEndingWith(folder, RawFileName.Extension + AtomicFile.TemporarySuffix))
        {
            AtomicFile.TryDelete(files, leftover);
        }
    }

    public bool HasUnwritten => unwritten.Count > 0;

    public void Save(string name, byte[] bytes) => unwritten[PathOf(name)] = bytes.ToArray();

    public byte[]? Load(string name)
    {
        var path = PathOf(name);
        if (unwritten.TryGetValue(path, out var bytes))
        {
            return bytes.ToArray();
        }

        try
        {
            return files.ReadAllBytes(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public bool Has(string name)
    {
        var path = PathOf(name);
        return unwritten.ContainsKey(path) || files.FileExists(path);
    }

    /// <summary>Writes every unwritten file; throws the I/O error of the first the disk refuses, keeping it and the rest.</summary>
    public void WriteAll()
    {
        foreach (var (path, bytes) in unwritten)
        {
            AtomicFile.Replace(files, path, bytes, keepPreviousAs: null);
            unwritten.Remove(path);
        }
    }

    private string PathOf(string name) => Path.Combine(folder, RawFileName.Escape(name));
}
