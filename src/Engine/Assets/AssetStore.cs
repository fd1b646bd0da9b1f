namespace Mall.Engine.Assets;

/// <summary>
/// Reads the game's data files from the assets folder: settings assets (JSON under
/// <c>settings/</c>, one shared instance per type and name) and plain text files. Names are
/// relative, use '/' between folders and can never reach outside the assets folder.
/// Meant for the frame-loop thread, like the rest of a world.
/// </summary>
public sealed class AssetStore
{
    private const string SettingsFolder = "settings";
    private const string JsonExtension = ".json";

    private readonly string settingsRoot;
    private readonly Dictionary<(Type Type, string Path), object> settingsCache = [];

    /// <summary>A store over the assets folder at <paramref name="root"/>.</summary>
    public AssetStore(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
        if (!Directory.Exists(Root))
        {
            throw new DirectoryNotFoundException($"The assets folder '{Root}' does not exist.");
        }

        settingsRoot = Path.Combine(Root, SettingsFolder);
    }

    /// <summary>The full path of the assets folder.</summary>
    public string Root { get; }

    /// <summary>
    /// The assets folder next to the binaries or, failing that, the nearest one above them
    /// (the repository's, under <c>dotnet run</c> and tests).
    /// </summary>
    public static string FindDefaultRoot() => FindRootFrom(AppContext.BaseDirectory);

    /// <summary>The settings asset <c>settings/{name}.json</c>, read once and then shared.</summary>
    public T LoadSettings<T>(string name)
        where T : class
    {
        var path = Resolve(settingsRoot, name, nameof(name)) + JsonExtension;
        return (T)LoadSettingsFile(typeof(T), name, path);
    }

    /// <summary>The settings asset named after its type, <c>settings/{TypeName}.json</c>.</summary>
    public T LoadSettings<T>()
        where T : class => LoadSettings<T>(typeof(T).Name);

    /// <summary>Every settings asset in <c>settings/{folder}</c> (not its subfolders), in ordinal file-name order.</summary>
    public IReadOnlyList<T> LoadAllSettings<T>(string folder)
        where T : class
    {
        var directory = Resolve(settingsRoot, folder, nameof(folder));
        if (!Directory.Exists(directory))
        {
            throw new DirectoryNotFoundException($"The settings folder '{folder}' was not found at '{directory}'.");
        }

        var files = Directory.EnumerateFiles(directory)
            .Where(file => Path.GetExtension(file) == JsonExtension)
            .Order(StringComparer.Ordinal)
            .ToList();

        var folderName = folder.TrimEnd('/', '\\');
        return files
            .Select(file => (T)LoadSettingsFile(typeof(T), $"{folderName}/{Path.GetFileNameWithoutExtension(file)}", file))
            .ToList();
    }

    /// <summary>The whole text of the file at <paramref name="relativePath"/> under the assets folder.</summary>
    public string LoadText(string relativePath)
    {
        var path = Resolve(Root, relativePath, nameof(relativePath));
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The asset '{relativePath}' was not found at '{path}'.", path);
        }

        return File.ReadAllText(path);
    }

    /// <summary>Whether a file exists at <paramref name="relativePath"/> under the assets folder.</summary>
    public bool Exists(string relativePath) => File.Exists(Resolve(Root, relativePath, nameof(relativePath)));

    internal static string FindRootFrom(string startDirectory)
    {
        for (var directory = new DirectoryInfo(startDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No 'assets' folder was found in '{startDirectory}' or any folder above it.");
    }

    private object LoadSettingsFile(Type type, string name, string path)
    {
        if (settingsCache.TryGetValue((type, path), out var cached))
        {
            return cached;
        }

        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The settings asset '{name}' ({type.Name}) was not found at '{path}'.", path);
        }

        var settings = SettingsJson.Read(type, name, path);
        settingsCache.Add((type, path), settings);
        return settings;
    }

    // Outside names (from data or the command line) must not walk out of the assets folder.
    private static string Resolve(string baseDirectory, string relativePath, string parameterName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(relativePath, parameterName);
        if (Path.IsPathRooted(relativePath) || relativePath[0] is '/' or '\\')
        {
            throw new ArgumentException($"The asset path '{relativePath}' must be relative to the assets folder.", parameterName);
        }

        var segments = relativePath.Split('/', '\\');
        if (segments.Any(segment => segment == ".."))
        {
            throw new ArgumentException($"The asset path '{relativePath}' must not contain '..'.", parameterName);
        }

        var fullPath = Path.GetFullPath(Path.Combine(baseDirectory, Path.Combine(segments)));
        var prefix = Path.TrimEndingDirectorySeparator(baseDirectory) + Path.DirectorySeparatorChar;
        if (!fullPath.StartsWith(prefix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The asset path '{relativePath}' leaves the assets folder.", parameterName);
        }

        return Path.TrimEndingDirectorySeparator(fullPath);
    }
}
