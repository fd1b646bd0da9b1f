/*
 * Checks how AssetStore turns files below an assets folder into settings objects and text, which
 * instances it shares, what its errors say and which paths it refuses. Settings are named relative
 * to the settings folder and without their extension, while LoadText and Exists take a path from
 * the assets root with the extension. The test class is created anew for each test, so each one
 * gets its own TempAssets folder and a store with nothing loaded; Dispose removes the folder.
 * Tests write their files first and then load them.
 */
using Mall.Engine.Animation;
using Mall.Engine.Assets;

namespace Mall.Engine.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the folder exists by the time the
    /// store is built on it. The store throws when its root is missing.
    /// </summary>
    private readonly TempAssets assets = new();
    private readonly AssetStore store;

    public AssetStoreTests() => store = new AssetStore(assets.Root);

    public enum Size
    {
        Small,
        Large,
    }

    /// <summary>
    /// These climb with "..", start at the file system's root, use backslashes or are blank. In
    /// a/../../b the first ".." cancels a and the second goes one level above the start.
    /// </summary>
    public static TheoryData<string> EscapingPaths => ["../x", "/etc/passwd", "a/../../b", "..", "a\\..\\..\\b", "", " "];

    public void Dispose() => assets.Dispose();

    [Fact]
    public void ReadsHandWrittenSettingsByName()
    {
        assets.Write("settings/rooms/shop.json", """
            {
              // authored by hand: comments, trailing commas and any name casing are fine
              "Title": "Shop",
              "rent": 120,
              "size": "large",
              "other": 0,
              "growth": {"keys":[{"time":0,"value":1,"inTangent":0,"outTangent":0},{"time":10,"value":3,"inTangent":0,"outTangent":0},]},
            }
            """);

        var room = store.LoadSettings<RoomSettings>("rooms/shop");

        // "large" is matched to the enum by name whatever its casing, while the number 0 gives
        // Small.
        Assert.Equal(("Shop", 120, Size.Large, Size.Small), (room.Title, room.Rent, room.Size, room.Other));
        Assert.Equal(3f, room.Growth!.Evaluate(10f));
    }

    [Fact]
    public void ReadsSettingsNamedAfterTheirType()
    {
        assets.Write("settings/RoomSettings.json", """{"title":"Default","size":1}""");

        // Without a name the store uses the type's own, so this reads RoomSettings.json and shares
        // its object with the named call below.
        var byType = store.LoadSettings<RoomSettings>();

        Assert.Equal(("Default", Size.Large), (byType.Title, byType.Size));
        Assert.Same(byType, store.LoadSettings<RoomSettings>(nameof(RoomSettings)));
    }

    [Fact]
    public void SharesOneInstancePerTypeAndName()
    {
        assets.Write("settings/shop.json", """{"title":"Shop"}""");

        var first = store.LoadSettings<RoomSettings>("shop");

        Assert.Same(first, store.LoadSettings<RoomSettings>("shop"));
        // The path is normalised before the lookup, so "./shop" and "shop" lead to the same
        // object.
        Assert.Same(first, store.LoadSettings<RoomSettings>("./shop"));
        // Instances are shared within one store; a second store on the same root builds its own.
        Assert.NotSame(first, new AssetStore(assets.Root).LoadSettings<RoomSettings>("shop"));
        // The type is part of the key, so the same file can also be read as another settings type.
        Assert.Equal("Shop", store.LoadSettings<OtherSettings>("shop").Title);
    }

    [Fact]
    public void LoadsAFolderInOrdinalFileNameOrder()
    {
        // Ordinal order compares character codes: B is 66, _ is 95 and a is 97. After the shared
        // a, "1" sorts before "2", which puts a10 ahead of a2.
        foreach (var name in new[] { "a2", "a10", "B", "_x" })
        {
            assets.Write($"settings/rooms/{name}.json", $$"""{"title":"{{name}}"}""");
        }

        // Neither of these two may be listed: one is not JSON, and the other lies in a subfolder,
        // which the listing does not enter.
        assets.Write("settings/rooms/readme.txt", "not a setting");
        assets.Write("settings/rooms/nested/deeper.json", """{"title":"deeper"}""");

        var rooms = store.LoadAllSettings<RoomSettings>("rooms");

        Assert.Equal(["B", "_x", "a10", "a2"], rooms.Select(r => r.Title));
        Assert.Same(rooms[2], store.LoadSettings<RoomSettings>("rooms/a10"));
    }

    [Fact]
    public void MissingAssetsAreNamed()
    {
        var file = Assert.Throws<FileNotFoundException>(() => store.LoadSettings<RoomSettings>("rooms/nowhere"));
        var text = Assert.Throws<FileNotFoundException>(() => store.LoadText("texts/nothing.txt"));
        var folder = Assert.Throws<DirectoryNotFoundException>(() => store.LoadAllSettings<RoomSettings>("empty"));

        Assert.Contains("rooms/nowhere", file.Message);
        Assert.Contains("texts/nothing.txt", text.Message);
        Assert.Contains("empty", folder.Message);
    }

    [Theory]
    [InlineData("{\n  \"title\": \"Shop\",\n  \"rent\": oops\n}", 3)]
    [InlineData("{\"rent\": \"many\"}", 1)]
    [InlineData("{\"size\": \"Huge\"}", 1)]
    [InlineData("{\n\"title\": \"Shop\"\n", 3)]
    public void InvalidJsonNamesTheFileAndLine(string json, int line)
    {
        var path = assets.Write("settings/broken.json", json);

        var error = Assert.Throws<InvalidDataException>(() => store.LoadSettings<RoomSettings>("broken"));

        Assert.Contains(path, error.Message);
        Assert.Contains($"line {line}", error.Message);
    }

    [Fact]
    public void NullJsonIsRejected()
    {
        // The word null is valid JSON but yields no object, so parsing alone raises no error and
        // the store has to refuse the result.
        assets.Write("settings/empty.json", "null");

        Assert.Throws<InvalidDataException>(() => store.LoadSettings<RoomSettings>("empty"));
    }

    [Theory]
    [MemberData(nameof(EscapingPaths))]
    public void PathsCannotLeaveTheAssetsFolder(string path)
    {
        assets.Write("settings/x.json", "{}");
        File.WriteAllText(Path.Combine(assets.Parent, "x.json"), "{}");

        // ThrowsAny also accepts exceptions derived from ArgumentException, so the entry points
        // may differ in the exact type they throw.
        Assert.ThrowsAny<ArgumentException>(() => store.LoadSettings<RoomSettings>(path));
        Assert.ThrowsAny<ArgumentException>(() => store.LoadAllSettings<RoomSettings>(path));
        Assert.ThrowsAny<ArgumentException>(() => store.LoadText(path));
        Assert.ThrowsAny<ArgumentException>(() => store.Exists(path));
    }

    [Fact]
    public void ReadsTextAndReportsExistence()
    {
        assets.Write("balance/sheet.csv", "a,b\n1,2\n");

        Assert.Equal("a,b\n1,2\n", store.LoadText("balance/sheet.csv"));
        Assert.True(store.Exists("balance/sheet.csv"));
        Assert.False(store.Exists("balance/other.csv"));
        // A folder does not count as an existing asset.
        Assert.False(store.Exists("balance"));
    }

    [Fact]
    public void FindsTheNearestAssetsFolderAbove()
    {
        // The search climbs from net10.0 and meets bin/assets before the assets folder higher up,
        // so the nearer one wins. Starting in the parent itself finds the assets folder directly
        // inside it.
        var deep = Path.Combine(assets.Parent, "bin", "Debug", "net10.0");
        Directory.CreateDirectory(deep);
        var nearer = Path.Combine(assets.Parent, "bin", "assets");
        Directory.CreateDirectory(nearer);

        Assert.Equal(nearer, AssetStore.FindRootFrom(deep));
        Assert.Equal(assets.Root, AssetStore.FindRootFrom(assets.Parent));
        Assert.Throws<DirectoryNotFoundException>(() => new AssetStore(Path.Combine(assets.Parent, "missing")));
    }

    /// <summary>
    /// Mixes public fields with properties, so loading it shows that both kinds are filled.
    /// </summary>
    public sealed class RoomSettings
    {
        public string Title = "";
        public Size Other;
        public AnimationCurve? Growth;

        public int Rent { get; set; }

        public Size Size { get; set; }
    }

    public sealed class OtherSettings
    {
        public string Title { get; set; } = "";
    }
}
