/*
 * Checks the string preferences, which live in the same folder as the key-value store but in a
 * file of their own. Each test changes or hand-writes that file and then opens a new instance on
 * the folder to see what a restart would read. There is no flush call between the two, so the
 * tests require each change to reach the disk by itself.
 */
using Mall.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CapturingLogger logger = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void StringsSurviveARestartBesideTheSaveStore()
    {
        var preferences = Open();
        preferences.SetString("language", "fr");
        // Quotes, a backslash and a non-ASCII letter need care in JSON, so this value tests the
        // escaping in both directions.
        preferences.SetString("player", "Zo\u00e9 \"the\" \\ builder");
        preferences.SetString("gone", "x");
        Assert.True(preferences.DeleteKey("gone"));
        using (var store = new KeyValueStore(folder.Path, logger))
        {
            // Uses the key language with an int on purpose: if the two stores shared a file, the
            // string fr would be lost.
            store.Save("language", 3);
        }

        var reopened = Open();

        Assert.Equal("fr", reopened.GetString("language"));
        Assert.Equal("Zo\u00e9 \"the\" \\ builder", reopened.GetString("player", "nobody"));
        Assert.False(reopened.HasKey("gone"));
        Assert.False(reopened.DeleteKey("gone"));
        Assert.Empty(logger.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void AbsentKeysGiveTheDefault()
    {
        var preferences = Open();

        Assert.Equal("en", preferences.GetString("language", "en"));
        Assert.Equal("", preferences.GetString("language"));
        Assert.False(preferences.HasKey("language"));
    }

    [Fact]
    public void ADamagedFileFallsBackToItsBackup()
    {
        var preferences = Open();
        preferences.SetString("language", "fr");
        // Every SetString is a write of its own, so the main file now holds de and the backup fr.
        preferences.SetString("language", "de");
        File.WriteAllText(folder.File(Preferences.FileName), "{ \"language\": ");

        var recovered = Open();
        Assert.Equal("fr", recovered.GetString("language"));
        Assert.Contains(logger.AtLeast(LogLevel.Error), entry => entry.Message.Contains(Preferences.FileName));

        // This write must not push the damaged file into the backup. The main file is then
        // deleted, so fr can only come from the backup.
        recovered.SetString("volume", "0.5");
        File.Delete(folder.File(Preferences.FileName));
        Assert.Equal("fr", Open().GetString("language"));
    }

    [Fact]
    public void AValueThatIsNotAStringIsDroppedWithAWarning()
    {
        // Only the entry with a number is dropped; the string beside it stays readable.
        File.WriteAllText(folder.File(Preferences.FileName), """{ "volume": 0.5, "language": "fr" }""");

        var preferences = Open();

        Assert.False(preferences.HasKey("volume"));
        Assert.Equal("fr", preferences.GetString("language"));
        Assert.Contains(logger.AtLeast(LogLevel.Warning), entry => entry.Message.Contains("'volume'"));
    }

    private Preferences Open() => new(folder.Path, logger);
}
