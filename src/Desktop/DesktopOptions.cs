/*
 * Turns the command line into an immutable set of settings for the desktop game. TryParse walks
 * the arguments once, left to right, replacing the record with a changed copy for each option it
 * accepts, and stops at the first bad one with a message. Bare flags stand alone, while the others
 * consume the argument after them. A repeated option keeps its last value.
 */
using System.Globalization;

namespace Mall.Desktop;

/// <summary>The desktop executable's command-line options.</summary>
public sealed record DesktopOptions
{
    public const string Usage = """
        Usage: Mall [options]
          --save-dir DIR             keep saves in DIR instead of the user's data folder
          --screenshot PATH          save a screenshot (PNG) to PATH ...
          --screenshot-after SECONDS ... this many seconds after start (default 1)
          --quit-after SECONDS       quit by itself after this many seconds
          --seed N                   seed the game's random numbers (default: a fresh seed each run)
          --dev                      turn on development aids
          --help                     show this text
        """;

    public string? SaveDirectory { get; init; }

    public string? ScreenshotPath { get; init; }

    public double ScreenshotAfter { get; init; } = 1.0;

    /// <summary>
    /// Null sets no time limit; zero is accepted and ends the loop before its first frame.
    /// </summary>
    public double? QuitAfter { get; init; }

    public int? Seed { get; init; }

    public bool Dev { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Reads <paramref name="args"/>; on failure <paramref name="error"/> says which option was wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string? error)
    {
        // On failure this still holds whatever was accepted before the bad argument, so the result
        // counts only when true is returned.
        options = new DesktopOptions();
        error = null;
        var screenshotAfterGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                // Here continue moves the for loop on, so a flag never reaches the code that takes
                // a value.
                case "--dev": options = options with { Dev = true }; continue;
                case "--help" or "-h": options = options with { ShowHelp = true }; continue;
            }

            // Names are vetted before the value is looked for, so an unknown last argument is
            // reported as unknown and not as lacking a value.
            if (arg is not ("--save-dir" or "--screenshot" or "--screenshot-after" or "--quit-after" or "--seed"))
            {
                error = $"Unknown option '{arg}'.";
                return false;
            }

            if (i + 1 >= args.Count)
            {
                error = $"Option '{arg}' needs a value.";
                return false;
            }

            // The next argument is taken whatever it looks like: "--seed --dev" tries "--dev" as
            // the number and fails.
            var value = args[++i];
            switch (arg)
            {
                // An empty folder would quietly mean the default one: the player asked for somewhere else.
                case "--save-dir" when !string.IsNullOrWhiteSpace(value): options = options with { SaveDirectory = value }; break;
                case "--screenshot": options = options with { ScreenshotPath = value }; break;
                case "--screenshot-after" when TrySeconds(value, out var after):
                    options = options with { ScreenshotAfter = after };
                    screenshotAfterGiven = true;
                    break;
                case "--quit-after" when TrySeconds(value, out var quit): options = options with { QuitAfter = quit }; break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed): options = options with { Seed = seed }; break;
                // Only known names get here, so landing in this case means a guard above refused
                // the value.
                default:
                    error = $"Option '{arg}' has an invalid value '{value}'.";
                    return false;
            }
        }

        // Checked after the loop so the two options may come in either order; the flag is needed
        // because the default of 1 looks the same as a given 1.
        if (screenshotAfterGiven && options.ScreenshotPath == null)
        {
            error = "Option '--screenshot-after' needs '--screenshot PATH'.";
            return false;
        }

        return true;
    }

    /// <summary>
    /// The invariant culture makes "1.5" read alike on every machine. NaN fails the comparison with
    /// zero, and infinity needs the finite check.
    /// </summary>
    private static bool TrySeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds >= 0 && double.IsFinite(seconds);
}
