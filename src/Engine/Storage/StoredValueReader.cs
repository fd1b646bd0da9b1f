using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Mall.Engine.Storage;

/// <summary>Reads a stored value back as its type; a damaged one (an edited or broken file) is refused with the reason.</summary>
internal static class StoredValueReader
{
    public static bool TryRead<T>(StoredValue stored, JsonSerializerOptions options, [MaybeNullWhen(false)] out T value, [NotNullWhen(false)] out string? reason)
    {
        // The store never writes null, so a null record is damage, and must not reach code that expects the record.
        if (stored.Value.ValueKind == JsonValueKind.Null)
        {
            (value, reason) = (default, "it is null");
            return false;
        }

        try
        {
            value = stored.Value.Deserialize<T>(options)!;
            reason = null;
            return true;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException
                                          or FormatException or OverflowException or ArgumentException)
        {
            // Records' own converters and constructors check what they read; any refusal is damage here.
            (value, reason) = (default, error.Message);
            return false;
        }
    }
}
