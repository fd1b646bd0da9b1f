using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;

namespace Mall.Game.BalanceSheet;

/// <summary>
/// Turns sheet text into member values. Always culture-neutral: the sheet is written with "." as the
/// decimal mark whatever the player's machine uses, and "1,5" is refused rather than read as 15.
/// </summary>
static class BalanceValueConverter
{
    static readonly FrozenDictionary<Type, Func<string, object?>> Converters = new Dictionary<Type, Func<string, object?>>
    {
        [typeof(string)] = text => text,
        [typeof(bool)] = text => bool.TryParse(text, out var value) ? value : null,
        [typeof(int)] = Parse<int>(NumberStyles.Integer),
        [typeof(long)] = Parse<long>(NumberStyles.Integer),
        [typeof(short)] = Parse<short>(NumberStyles.Integer),
        [typeof(byte)] = Parse<byte>(NumberStyles.Integer),
        [typeof(uint)] = Parse<uint>(NumberStyles.Integer),
        [typeof(ulong)] = Parse<ulong>(NumberStyles.Integer),
        [typeof(float)] = Parse<float>(NumberStyles.Float),
        [typeof(double)] = Parse<double>(NumberStyles.Float),
        [typeof(decimal)] = Parse<decimal>(NumberStyles.Float),
    }.ToFrozenDictionary();

    /// <summary>False when the text is not a value of <paramref name="type"/>, or the type takes no text.</summary>
    public static bool TryConvert(string text, Type type, out object? value)
    {
        value = Converters.TryGetValue(type, out var convert) ? convert(text) : null;
        return value != null;
    }

    static Func<string, object?> Parse<T>(NumberStyles styles) where T : struct, INumberBase<T> =>
        text => T.TryParse(text, styles, CultureInfo.InvariantCulture, out var value) ? value : null;
}
