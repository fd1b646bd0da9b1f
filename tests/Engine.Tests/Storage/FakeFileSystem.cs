using Mall.Engine.Storage;

namespace Mall.Engine.Tests.Storage;

/// <summary>
/// Files in memory, for the save store to fail on: every change is one step, logged; a step can be
/// refused with an I/O error, or the process can "die" at it (<see cref="SimulatedCrash"/>); reads can be
/// damaged; and a check can run after every step, to prove something held at every instant.
/// </summary>
public sealed class FakeFileSystem : IFileSystem
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly HashSet<string> folders = new(StringComparer.Ordinal);

    /// <summary>Each change made, in order: "write name", "move name>name", "delete name", "flush folder", "mkdir".</summary>
    public List<string> Steps { get; } = [];

    /// <summary>Given the step about to run, an error to throw in its place (the disk refuses), or null.</summary>
    public Func<string, Exception?>? Refuse { get; set; }

    /// <summary>The process dies at this step (0-based, counted over <see cref="Steps"/>), before it runs.</summary>
    public int? CrashAtStep { get; set; }

    /// <summary>Runs after every change.</summary>
    public Action? AfterEachStep { get; set; }

    /// <summary>Given a file's name and bytes, what a read returns instead.</summary>
    public Func<string, byte[], byte[]>? DamageRead { get; set; }

    public static Exception ReadOnly() => new UnauthorizedAccessException("Access to the path is denied (read-only file system).");

    public static Exception DiskFull() => new IOException("No space left on device.");

    /// <summary>The bytes of the file named <paramref name="name"/> in any folder, or null.</summary>
    public byte[]? Get(string name) => files.TryGetValue(Key(name), out var bytes) ? bytes : null;

    public void Put(string name, byte[] bytes) => files[Key(name)] = bytes;

    public IReadOnlyCollection<string> Names => files.Keys;

    public byte[] ReadAllBytes(string path)
    {
        if (!files.TryGetValue(Key(path), out var bytes)) throw new FileNotFoundException("No such file.", path);
        return DamageRead?.Invoke(Key(path), bytes) ?? bytes;
    }

    public bool FileExists(string path) => files.ContainsKey(Key(path));

    public IReadOnlyList<string> FilesEndingWith(string folder, string suffix) =>
        [.. files.Keys.Where(name => name.EndsWith(suffix, StringComparison.Ordinal)).Select(name => Path.Combine(folder, name))];

    public void CreateDirectory(string path) => Step("mkdir", () => folders.Add(path));

    public void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Step("write " + Key(path), () => files[Key(path)] = copy);
    }

    public void Move(string from, string to) => Step($"move {Key(from)}>{Key(to)}", () =>
    {
        if (!files.Remove(Key(from), out var bytes)) throw new FileNotFoundException("No such file.", from);
        files[Key(to)] = bytes;
    });

    public void Delete(string path) => Step("delete " + Key(path), () => files.Remove(Key(path)));

    public void FlushDirectory(string path) => Step("flush folder", () => { });

    // One folder is all the store uses: files are known by name.
    private static string Key(string path) => Path.GetFileName(path);

    private void Step(string step, Action change)
    {
        if (CrashAtStep == Steps.Count) throw new SimulatedCrash(step);
        if (Refuse?.Invoke(step) is { } error) throw error;
        Steps.Add(step);
        change();
        AfterEachStep?.Invoke();
    }

    /// <summary>The process ended here: nothing after this step ran.</summary>
    public sealed class SimulatedCrash(string step) : Exception($"killed before '{step}'");
}
