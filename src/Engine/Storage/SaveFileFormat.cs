using System.Buffers;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Storage;

/// <summary>
/// The save file: one JSON object mapping each key to <c>{ "type": name, "value": json }</c>.
/// The file comes from outside the game, so its shape is checked here, where it enters.
/// </summary>
internal static class SaveFileFormat
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>Parses a whole file; throws <see cref="JsonException"/> or <see cref="InvalidDataException"/> when it is unusable.</summary>
    public static SortedDictionary<string, StoredValue> Parse(byte[] bytes, string path, ILogger logger)
    {
        using var document = StoreJson.ParseObject(bytes);
        var values = new SortedDictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (TryReadEntry(property.Value, out var stored))
            {
                values[property.Name] = stored;
            }
            else
            {
                logger.LogWarning("Save file {Path}: key '{Key}' has no type name and value; it is dropped", path, property.Name);
            }
        }

        return values;
    }

    public static byte[] Write(SortedDictionary<string, StoredValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, stored) in values)
            {
                writer.WriteStartObject(key);
                writer.WriteString("type", stored.Type);
                writer.WritePropertyName("value");
                stored.Value.WriteTo(writer);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private static bool TryReadEntry(JsonElement entry, out StoredValue stored)
    {
        stored = default;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type)
            || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var value))
        {
            return false;
        }

        stored = new StoredValue(type.GetString()!, value.Clone());
        return true;
    }
}
