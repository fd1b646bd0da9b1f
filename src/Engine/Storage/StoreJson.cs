using System.Text.Json;
using System.Text.Unicode;

namespace Mall.Engine.Storage;

/// <summary>Opens a store file's JSON object, refusing what the JSON reader would only trip over later.</summary>
internal static class StoreJson
{
    // The serializer allows values 64 deep; the file wraps each value in two more levels.
    private const int MaxDepth = 128;

    /// <summary>The parsed file, whose root is an object; throws <see cref="JsonException"/> or <see cref="InvalidDataException"/>.</summary>
    public static JsonDocument ParseObject(byte[] bytes)
    {
        // Hand-edited files often start with a byte order mark, which the JSON reader refuses.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            text = text[3..];
        }

        // The reader checks UTF-8 lazily, when a name or string is read; a bad file must fail here, at open.
        if (!Utf8.IsValid(text.Span))
        {
            throw new InvalidDataException("the file is not valid UTF-8 text");
        }

        RefuseBrokenEscapes(text.Span);
        var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxDepth });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            var kind = document.RootElement.ValueKind;
            document.Dispose();
            throw new InvalidDataException($"the top level is {kind}, not an object");
        }

        return document;
    }

    // An escaped lone surrogate ("\ud800") is valid JSON but throws whenever the text is read.
    private static void RefuseBrokenEscapes(ReadOnlySpan<byte> text)
    {
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { MaxDepth = MaxDepth });
        while (reader.Read())
        {
            if (reader.TokenType is JsonTokenType.PropertyName or JsonTokenType.String && reader.ValueIsEscaped)
            {
                try
                {
                    reader.GetString();
                }
                catch (InvalidOperationException error)
                {
                    throw new InvalidDataException($"the text at byte {reader.TokenStartIndex} holds an escape that is not valid Unicode", error);
                }
            }
        }
    }
}
