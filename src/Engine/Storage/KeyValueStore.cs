using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Storage;

/// <summary>
/// The game's save store: typed values and records under string keys in one JSON file, plus raw byte
/// files, all in one folder. A value remembers the type it was written as. Changes take effect in
/// memory at once and reach the disk at most once a frame (<see cref="WritePending"/>) or when the game
/// asks (<see cref="Flush"/>), atomically, keeping the previous file as a backup. A write the disk refuses
/// is logged once and tried again with the next change; it never reaches the caller. An unreadable file
/// at start is reported and replaced by its backup or by an empty store. Main thread only.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>The file that holds the values, inside the store's folder.</summary>
    public const string FileName = "save.json";

    // Read-only once built, so sharing it between worlds shares only its metadata cache.
    private static readonly JsonSerializerOptions Options = CreateOptions();

    private readonly string folder;
    private readonly IFileSystem files;
    private readonly ILogger logger;
    private readonly GuardedFile file;
    private readonly SortedDictionary<string, StoredValue> values;
    private readonly RawFiles raw;
    private readonly HashSet<string> reportedDamage = new(StringComparer.Ordinal);
    private bool valuesUnwritten;
    private bool changedSinceLastTry;
    private bool writeFailing;

    /// <summary>Opens the store in <paramref name="folder"/> on the disk; the folder is made with the first write.</summary>
    public KeyValueStore(string folder, ILogger logger)
        : this(folder, logger, new DiskFileSystem())
    {
    }

    /// <summary>Opens the store in <paramref name="folder"/> of <paramref name="files"/>.</summary>
    public KeyValueStore(string folder, ILogger logger, IFileSystem files)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(logger);
        ArgumentNullException.ThrowIfNull(files);
        this.folder = folder;
        this.files = files;
        this.logger = logger;
        file = new GuardedFile(Path.Combine(folder, FileName), files, logger);
        values = file.Read(bytes => SaveFileFormat.Parse(bytes, file.Path, logger))
            ?? new SortedDictionary<string, StoredValue>(StringComparer.Ordinal);
        raw = new RawFiles(folder, files);
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> as a <typeparamref name="T"/>.</summary>
    public void Save<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, new StoredValue(TypeNames.Of(typeof(T)), JsonSerializer.SerializeToElement(value, Options)));
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> as its own run-time type.</summary>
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

        var requested = TypeNames.Of(typeof(T));
        if (stored.Type != requested)
        {
            throw new InvalidCastException($"The value saved under the key '{key}' was written as {stored.Type}, not {requested}.");
        }

        return StoredValueReader.TryRead<T>(stored, Options, out var value, out var reason)
            ? value
            : throw new InvalidDataException($"The value saved under the key '{key}' in {file.Path} is not a valid {stored.Type}: {reason}");
    }

    /// <summary>
    /// The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when none is stored or the
    /// stored one cannot be read as a <typeparamref name="T"/> (damaged, or written as another type): a saved
    /// value must never stop the game, so that reads as missing, with one warning naming the key.
    /// </summary>
    public T Load<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out var stored))
        {
            return defaultValue;
        }

        var requested = TypeNames.Of(typeof(T));
        string? reason;
        if (stored.Type != requested)
        {
            reason = $"it was written as {stored.Type}, not {requested}";
        }
        else if (StoredValueReader.TryRead<T>(stored, Options, out var value, out reason))
        {
            return value;
        }

        if (reportedDamage.Add(key))
        {
            logger.LogWarning("The value saved under the key '{Key}' in {Path} can't be read ({Reason}); it reads as missing", key, file.Path, reason);
        }

        return defaultValue;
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

        MarkValuesChanged();
        return true;
    }

    /// <summary>Stores a raw byte file named <paramref name="name"/> (any text: it is escaped into the folder).</summary>
    public void SaveRaw(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        raw.Save(name, bytes);
        changedSinceLastTry = true;
    }

    /// <summary>The raw byte file named <paramref name="name"/>, or null when there is none.</summary>
    public byte[]? LoadRaw(string name) => raw.Load(name);

    /// <summary>Whether a raw byte file named <paramref name="name"/> exists.</summary>
    public bool HasRaw(string name) => raw.Has(name);

    /// <summary>
    /// The end of a frame: writes what changed since the last write. After a write the disk refused, waits
    /// for the next change (or <see cref="Flush"/>) rather than trying again every frame.
    /// </summary>
    public void WritePending()
    {
        if (changedSinceLastTry)
        {
            Flush();
        }
    }

    /// <summary>Writes everything not yet on disk now (the save event, quitting); a refusal is logged once.</summary>
    public void Flush()
    {
        changedSinceLastTry = false;
        if (!valuesUnwritten && !raw.HasUnwritten)
        {
            return;
        }

        try
        {
            files.CreateDirectory(folder);
            if (valuesUnwritten)
            {
                file.Write(SaveFileFormat.Write(values));
                valuesUnwritten = false;
            }

            raw.WriteAll();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ReportFailure(error);
            return;
        }

        if (writeFailing)
        {
            writeFailing = false;
            logger.LogInformation("The save folder {Folder} takes writes again; the game is saved", folder);
        }
    }

    /// <summary>Writes what is not on disk yet.</summary>
    public void Dispose() => Flush();

    private void Put(string key, StoredValue stored)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The save event rewrites whatever services hold; an unchanged value costs no write.
        if (values.TryGetValue(key, out var current) && current.Type == stored.Type && JsonElement.DeepEquals(current.Value, stored.Value))
        {
            return;
        }

        values[key] = stored;
        reportedDamage.Remove(key);
        MarkValuesChanged();
    }

    private void MarkValuesChanged()
    {
        valuesUnwritten = true;
        changedSinceLastTry = true;
    }

    private void ReportFailure(Exception error)
    {
        if (writeFailing)
        {
            return;
        }

        writeFailing = true;
        logger.LogError("The game can't be saved in {Folder} ({Reason}); it keeps playing and saves with the next change", folder, error.Message);
    }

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
