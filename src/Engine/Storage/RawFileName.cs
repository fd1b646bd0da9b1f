using System.Security.Cryptography;
using System.Text;

namespace Mall.Engine.Storage;

/// <summary>
/// Turns a raw file's name into a file name that stays inside the store's folder on every platform.
/// Every UTF-8 byte outside [a-z0-9_-] is percent-encoded, upper-case letters included, so names that
/// differ only in case stay apart on case-insensitive file systems; the escape is reversible, so
/// distinct names get distinct files.
/// </summary>
internal static class RawFileName
{
    public const string Extension = ".raw";

    // Well under the usual 255-byte limit on a file name, with room for the extension.
    private const int MaxStemLength = 200;
    private const int KeptPrefixLength = 150;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Escape(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        byte[] utf8;
        try
        {
            utf8 = StrictUtf8.GetBytes(name);
        }
        catch (EncoderFallbackException error)
        {
            throw new ArgumentException($"The raw file name '{name}' is not valid Unicode text.", nameof(name), error);
        }

        var escaped = new StringBuilder(utf8.Length + Extension.Length);
        foreach (var b in utf8)
        {
            if (IsKept(b))
            {
                escaped.Append((char)b);
            }
            else
            {
                escaped.Append('%').Append(b.ToString("X2"));
            }
        }

        var stem = escaped.ToString();
        if (IsWindowsDeviceName(stem))
        {
            stem = $"%{(byte)stem[0]:X2}{stem[1..]}";
        }

        if (stem.Length > MaxStemLength)
        {
            // '~' never appears in an escaped name, so a shortened name cannot meet a short one.
            stem = stem[..KeptPrefixLength] + "~" + Convert.ToHexStringLower(SHA256.HashData(utf8));
        }

        return stem + Extension;
    }

    private static bool IsKept(byte b) => b is (>= (byte)'a' and <= (byte)'z') or (>= (byte)'0' and <= (byte)'9') or (byte)'_' or (byte)'-';

    // Windows refuses these as file names whatever their extension; kept names are lower case only.
    private static bool IsWindowsDeviceName(string stem) =>
        stem is "con" or "prn" or "aux" or "nul"
        || (stem.Length == 4 && (stem.StartsWith("com", StringComparison.Ordinal) || stem.StartsWith("lpt", StringComparison.Ordinal)) && char.IsAsciiDigit(stem[3]));
}
