/*
 * Turns one settings file into an object of a type known only at run time, through one shared set
 * of options. Malformed JSON and a bare null both end in InvalidDataException, so AssetStore,
 * which caches what Read returns, keeps nothing from a failed read.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mall.Engine.Assets;

/// <summary>How settings assets are read: hand-edited JSON, so lenient in form and precise in its errors.</summary>
internal static class SettingsJson
{
    // Read-only once built, so sharing it between worlds shares only its metadata cache.
    private static readonly JsonSerializerOptions Options = CreateOptions();

    public static object Read(Type type, string name, string path)
    {
        using var stream = File.OpenRead(path);
        object? settings;
        try
        {
            settings = JsonSerializer.Deserialize(stream, type, Options);
        }
        catch (JsonException error)
        {
            var line = error.LineNumber is { } zeroBasedLine ? (zeroBasedLine + 1).ToString() : "?";
            var column = error.BytePositionInLine is { } zeroBasedColumn ? (zeroBasedColumn + 1).ToString() : "?";
            throw new InvalidDataException(
                $"The settings asset '{name}' ({path}) is not valid {type.Name} JSON at line {line}, position {column}: {error.Message}",
                error);
        }

        // A file holding only the literal null parses without a JsonException.
        return settings ?? throw new InvalidDataException($"The settings asset '{name}' ({path}) holds null instead of a {type.Name}.");
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
        };
        options.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: true));
        // Comes after the converter is added, since read-only options reject changes; with no
        // resolver set, the flag supplies the default reflection one instead of throwing.
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
