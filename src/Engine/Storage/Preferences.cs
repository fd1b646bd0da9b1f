using System.Buffers;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Storage;

/// <summary>
/// A small store of strings beside the save store, in its own file, written through and recovered
/// the same way: atomically, with a backup, falling back on it when the file is unreadable.
/// Main thread only.
/// </summary>
public sealed class Preferences
{
    /// <summary>The file that holds the preferences, inside the folder.</summary>
    public const string FileName = "prefs.json";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly GuardedFile file;
    private readonly SortedDictionary<string, string> values;

    /// <summary>Opens the preferences in <paramref name="folder"/>, creating the folder when it is missing.</summary>
    public Preferences(string folder, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(logger);
        Directory.CreateDirectory(folder);
        file = new GuardedFile(Path.Combine(folder, FileName), new DiskFileSystem(), logger);
        values = file.Read(bytes => Parse(bytes, file.Path, logger))
            ?? new SortedDictionary<string, string>(StringComparer.Ordinal);
    }

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> and writes the file.</summary>
    /// <exception cref="IOException">The file could not be written; the value is kept and written with the next change.</exception>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
        file.Write(Write(values));
    }

    /// <summary>Whether a string is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Removes the string under <paramref name="key"/>; false when there was none.</summary>
    public bool DeleteKey(string key)
    {
        if (!values.Remove(key))
        {
            return false;
        }

        file.Write(Write(values));
        return true;
    }

    private static SortedDictionary<string, string> Parse(byte[] bytes, string path, ILogger logger)
    {
        using var document = StoreJson.ParseObject(bytes);
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.String)
            {
                values[property.Name] = property.Value.GetString()!;
            }
            else
            {
                logger.LogWarning("Preferences file {Path}: key '{Key}' holds {Kind}, not a string; it is dropped", path, property.Name, property.Value.ValueKind);
            }
        }

        return values;
    }

    private static byte[] Write(SortedDictionary<string, string> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }
}
