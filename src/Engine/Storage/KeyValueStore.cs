using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Storage;

/// <summary>
/// The game's save store: typed values and records under string keys in one JSON file, plus raw byte
/// files, all in one folder. A value remembers the type it was written as and must be read back as
/// that type. Every change is written through at once, atomically, keeping the previous file as a
/// backup; an unreadable file at start is reported and replaced by its backup or by an empty store.
/// Main thread only.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>The file that holds the values, inside the store's folder.</summary>
    public const string FileName = "save.json";

    // Read-only once built, so sharing it between worlds shares only its metadata cache.
    private static readonly JsonSerializerOptions Options = CreateOptions();

    private readonly string folder;
    private readonly ILogger logger;
    private readonly GuardedFile file;
    private readonly SortedDictionary<string, StoredValue> values;

    /// <summary>Opens the store in <paramref name="folder"/>, creating the folder when it is missing.</summary>
    public KeyValueStore(string folder, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(logger);
        Directory.CreateDirectory(folder);
        this.folder = folder;
        this.logger = logger;
        file = new GuardedFile(Path.Combine(folder, FileName), logger);
        values = file.Read(bytes => SaveFileFormat.Parse(bytes, file.Path, logger))
            ?? new SortedDictionary<string, StoredValue>(StringComparer.Ordinal);
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> as a <typeparamref name="T"/>.</summary>
    /// <exception cref="IOException">The file could not be written; the value is kept and written with the next change.</exception>
    public void Save<T>(string key, T value) =>
        Put(key, new StoredValue(TypeNames.Of(typeof(T)), JsonSerializer.SerializeToElement(value, Options)));

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> as its own run-time type.</summary>
    /// <exception cref="IOException">The file could not be written; the value is kept and written with the next change.</exception>
    public void Save(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var type = value.GetType();
        Put(key, new StoredValue(TypeNames.Of(type), JsonSerializer.SerializeToElement(value, type, Options)));
    }

    /// <summary>The value under <paramref name="key"/>, which must have been written as a <typeparamref name="T"/>.</summary>
    /// <exception cref="KeyNotFoundException">No value is stored under the key.</exception>
    /// <exception cref="InvalidCastException">The value was written as another type.</exception>
    /// <exception cref="InvalidDataException">The stored value is not a valid <typeparamref name="T"/> (an edited file).</exception>
    public T Load<T>(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out var stored))
        {
            throw new KeyNotFoundException($"No value is saved under the key '{key}' in {file.Path}.");
        }

        try
        {
            return Read<T>(key, stored);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The value saved under the key '{key}' in {file.Path} is not a valid {stored.Type}: {error.Message}", error);
        }
    }

    /// <summary>
    /// The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when none is stored (or
    /// the stored one is unreadable, which is logged). A value written as another type is still an error.
    /// </summary>
    /// <exception cref="InvalidCastException">The value was written as another type.</exception>
    public T Load<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out var stored))
        {
            return defaultValue;
        }

        try
        {
            return Read<T>(key, stored);
        }
        catch (JsonException error)
        {
            logger.LogError("The value saved under the key '{Key}' in {Path} is not a valid {Type} ({Reason}); using the default", key, file.Path, stored.Type, error.Message);
            return defaultValue;
        }
    }

    /// <summary>Whether a value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Removes the value under <paramref name="key"/>; false when there was none.</summary>
    public bool DeleteKey(string key)
    {
        if (!values.Remove(key))
        {
            return false;
        }

        file.Write(SaveFileFormat.Write(values));
        return true;
    }

    /// <summary>Writes a raw byte file named <paramref name="name"/> (any text: it is escaped into the folder).</summary>
    public void SaveRaw(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        AtomicFile.Write(RawPath(name), bytes, backupPath: null);
    }

    /// <summary>The raw byte file named <paramref name="name"/>, or null when there is none.</summary>
    public byte[]? LoadRaw(string name)
    {
        try
        {
            return File.ReadAllBytes(RawPath(name));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether a raw byte file named <paramref name="name"/> exists.</summary>
    public bool HasRaw(string name) => File.Exists(RawPath(name));

    private static T Read<T>(string key, StoredValue stored)
    {
        var requested = TypeNames.Of(typeof(T));
        if (stored.Type != requested)
        {
            throw new InvalidCastException($"The value saved under the key '{key}' was written as {stored.Type}, not {requested}.");
        }

        return stored.Value.Deserialize<T>(Options)!;
    }

    private void Put(string key, StoredValue stored)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = stored;
        file.Write(SaveFileFormat.Write(values));
    }

    private string RawPath(string name) => Path.Combine(folder, RawFileName.Escape(name));

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
