using System.Globalization;

namespace Mall.Game.Utility;

/// <summary>Short money text: 999, 1.5K, 12K, 1,234K, 12M, 1,234M.</summary>
public static class NumbersExtensions
{
    /// <summary>
    /// Formats with the invariant culture, so the text reads the same on every machine
    /// (a comma-decimal culture would otherwise show "1,5K" and group with dots).
    /// </summary>
    public static string FormatNumber(this int num)
    {
        var c = CultureInfo.InvariantCulture;
        return num switch
        {
            < 1_000 => num.ToString("#,0", c),
            < 10_000 => (num / 1000f).ToString("0.0", c) + "K",
            < 100_000 => (num / 1000).ToString("0.#", c) + "K",
            < 10_000_000 => (num / 1000).ToString("#,0", c) + "K",
            < 100_000_000 => (num / 1_000_000).ToString("0.#", c) + "M",
            _ => (num / 1_000_000).ToString("#,0", c) + "M",
        };
    }
}
