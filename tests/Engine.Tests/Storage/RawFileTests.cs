/*
 * Checks how names of raw values become file names: any valid text must give a portable name
 * inside the store folder, and different names must never share a file. One test sends the whole
 * list of awkward names through a real store and reads them back after a restart. The others call
 * the escaping directly and compare its result with two patterns.
 */
using System.Text.RegularExpressions;
using Mall.Engine.Storage;

namespace Mall.Engine.Tests.Storage;

public sealed partial class RawFileTests : IDisposable
{
    /// <summary>
    /// Mixes path tricks, reserved device names, the store's own file names and pairs that are
    /// easily merged: letters that differ in case, and an accented letter in composed and
    /// decomposed form. The long names need shortening, since 300 percent signs written as %25
    /// would take 900 characters, and two of them differ only in their last letter.
    /// </summary>
    private static readonly string[] HostileNames =
    [
        "../x", "..\\x", "a/b", "a\\b", "/etc/passwd", "C:\\x", "C:x", "\\\\server\\share", "", ".", "..", "...",
        "a\0b", "\u0001\u001f\u007f", "CON", "con", "nul", "Com1", "lpt9", "con.txt", "save.json", "prefs.json", "x.raw",
        "A", "a", "%41", "%", "~", " padded ", "name.", "caf\u00e9", "cafe\u0301", "\U0001F6D2", "Kitchen_d", "kitchen_d",
        new string('x', 300), new string('x', 300) + "y", new string('%', 300), new string('\u00e9', 150),
    ];

    private readonly TempFolder root = new();
    private readonly CapturingLogger logger = new();

    /// <summary>
    /// The store gets a subfolder, so a name such as ../x that climbed out would land in the root,
    /// where the test can see it.
    /// </summary>
    public RawFileTests() => StoreFolder = Path.Combine(root.Path, "store");

    public static TheoryData<string> Names => [.. HostileNames];

    private string StoreFolder { get; }

    public void Dispose() => root.Dispose();

    [Fact]
    public void HostileNamesStayInsideTheFolderAndKeepTheirOwnBytes()
    {
        var store = new KeyValueStore(StoreFolder, logger);
        // A raw value named save.json must not overwrite the store's own file, which this value
        // proves after the restart.
        store.Save("guard", 1);
        for (var i = 0; i < HostileNames.Length; i++)
        {
            // The index serves as content, so a shared file shows up as a wrong number: if CON
            // (14) and con (15) were merged, CON would read back as 15.
            store.SaveRaw(HostileNames[i], BitConverter.GetBytes(i));
        }

        store.Flush();

        Assert.Equal([StoreFolder], Directory.GetFileSystemEntries(root.Path));
        Assert.Empty(Directory.GetDirectories(StoreFolder));
        // Fewer files than names would mean that two names had been merged, also by a file system
        // that ignores case.
        Assert.Equal(HostileNames.Length, Directory.GetFiles(StoreFolder, "*.raw").Length);

        var reopened = new KeyValueStore(StoreFolder, logger);
        Assert.Equal(1, reopened.Load<int>("guard"));
        for (var i = 0; i < HostileNames.Length; i++)
        {
            Assert.True(reopened.HasRaw(HostileNames[i]), HostileNames[i]);
            Assert.Equal(BitConverter.GetBytes(i), reopened.LoadRaw(HostileNames[i]));
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EscapedNamesArePlainPortableFileNames(string name)
    {
        var fileName = RawFileName.Escape(name);

        Assert.Matches(PortableName(), fileName);
        // The limit includes the .raw ending.
        Assert.True(fileName.Length <= 220, $"{fileName.Length} characters");
        Assert.DoesNotMatch(WindowsDeviceName(), fileName);
    }

    [Fact]
    public void TextThatIsNotUnicodeIsRefusedRatherThanMerged()
    {
        // A lone surrogate would otherwise encode like U+FFFD and share its file.
        Assert.Throws<ArgumentException>(() => RawFileName.Escape("a\ud800"));
    }

    [Fact]
    public void SavingAgainReplacesTheBytes()
    {
        var store = new KeyValueStore(StoreFolder, logger);
        store.SaveRaw("Arcade_d", [1, 2, 3]);
        store.Flush();
        // The new value is shorter, so bytes left over from the old one would show.
        store.SaveRaw("Arcade_d", [4]);
        store.Flush();

        Assert.Equal([4], new KeyValueStore(StoreFolder, logger).LoadRaw("Arcade_d"));
        Assert.Empty(Directory.GetFiles(StoreFolder, "*.tmp"));
    }

    /// <summary>
    /// Capitals are allowed only as hex digits after a percent sign, so names can't differ by
    /// letter case alone.
    /// </summary>
    [GeneratedRegex(@"^(?:[a-z0-9_~-]|%[0-9A-F]{2})*\.raw$")]
    private static partial Regex PortableName();

    /// <summary>
    /// Looks for the dot after the device name because Windows reserves such names even with an
    /// extension.
    /// </summary>
    [GeneratedRegex(@"^(con|prn|aux|nul|com[0-9]|lpt[0-9])\.", RegexOptions.IgnoreCase)]
    private static partial Regex WindowsDeviceName();
}
