/*
 * Covers the everyday contract of the key-value store: typed values and raw bytes survive a
 * restart, types must match exactly, and bad entries are reported by key. Most tests save through
 * one store, flush, and read through a second one opened on the same folder, so that the result
 * comes from disk and not from memory. Others write the JSON by hand to get entries the store
 * would not produce. In that JSON each key maps to an object with a type name and a value. The
 * shared logger shows what was reported, and an empty log is part of the contract in several
 * tests.
 */
using Mall.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CapturingLogger logger = new();

    public enum Form
    {
        Kiosk,
        Hall,
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesRecordsAndBytesSurviveARestart()
    {
        var room = new RoomState { Name = "Arcade", Level = 3, Form = Form.Hall, Dirt = [0.5f, 1f] };
        var store = Open();
        store.Save("IsLaunched", true);
        store.Save("a_currentLevel", 12);
        store.Save("name", "Sunny Mall");
        store.Save("room", room);
        store.Save("estate", new Estate("north", 4, Unlocked: true));
        store.Save("counts", new Dictionary<string, int> { ["visits"] = 9 });
        // The cast makes the generic argument object, yet the value is later loaded as long. The
        // stored type name must therefore come from the value itself and not from the static type.
        store.Save("boxed", (object)7L);
        store.SaveRaw("Arcade_d", [1, 2, 3, 255]);
        store.Flush();

        var reopened = Open();

        Assert.True(reopened.Load<bool>("IsLaunched"));
        Assert.Equal(12, reopened.Load<int>("a_currentLevel"));
        Assert.Equal("Sunny Mall", reopened.Load<string>("name"));
        var loadedRoom = reopened.Load<RoomState>("room");
        // RoomState has no equality of its own, so its fields are compared. Dirt gets a separate
        // assertion because arrays inside a tuple would compare by reference.
        Assert.Equal((room.Name, room.Level, room.Form), (loadedRoom.Name, loadedRoom.Level, loadedRoom.Form));
        Assert.Equal(room.Dirt, loadedRoom.Dirt);
        Assert.Equal(new Estate("north", 4, Unlocked: true), reopened.Load<Estate>("estate"));
        Assert.Equal(9, reopened.Load<Dictionary<string, int>>("counts")["visits"]);
        Assert.Equal(7L, reopened.Load<long>("boxed"));
        Assert.Equal([1, 2, 3, 255], reopened.LoadRaw("Arcade_d"));
        Assert.Empty(logger.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void AFreshFolderIsAnEmptyStoreThatReportsNothing()
    {
        var store = Open();

        Assert.False(store.Load("IsLaunched", false));
        Assert.Equal(5, store.Load("elapsed_seconds", 5));
        Assert.Equal("none", store.Load("name", "none"));
        Assert.False(store.HasKey("IsLaunched"));
        Assert.Null(store.LoadRaw("Arcade_d"));
        Assert.False(store.HasRaw("Arcade_d"));
        // Checks all levels, so a first start may not log even an informational entry.
        Assert.Empty(logger.Entries);
    }

    [Fact]
    public void AMissingKeyWithoutADefaultIsAnErrorNamingTheKey()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => Open().Load<int>("a_north"));

        Assert.Contains("'a_north'", error.Message);
    }

    /// <summary>
    /// Each row gives a write, a read with another type, and the two type names the error must
    /// contain. An int read as long is refused too: the stored System.Int32 has to equal the
    /// requested type, and no widening takes place.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore>, Func<KeyValueStore, object?>, string, string> Mismatches => new()
    {
        { "int read as bool", s => s.Save("k", 3), s => s.Load<bool>("k"), "System.Int32", "System.Boolean" },
        { "bool read as string", s => s.Save("k", true), s => s.Load<string>("k"), "System.Boolean", "System.String" },
        { "record read as int", s => s.Save("k", new Estate("e", 1, false)), s => s.Load<int>("k"), typeof(Estate).FullName!, "System.Int32" },
        { "int read as long", s => s.Save("k", 3), s => s.Load<long>("k"), "System.Int32", "System.Int64" },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void ReadingAsAnotherTypeIsAnErrorNamingKeyAndTypes(
        string name, Action<KeyValueStore> write, Func<KeyValueStore, object?> read, string storedType, string requestedType)
    {
        var store = Open();
        write(store);
        store.Flush();

        // The read goes through a new store, so the stored type in the message has to come from
        // the file.
        var error = Assert.Throws<InvalidCastException>(() => read(Open()));

        Assert.True(error.Message.Contains("'k'") && error.Message.Contains(storedType) && error.Message.Contains(requestedType), $"{name}: {error.Message}");
    }

    /// <summary>
    /// Each entry is valid JSON that can't become an Estate. The type name is taken from typeof so
    /// that rows meant to fail on their value don't fail on the type first. In the raw strings
    /// double braces insert a value and single braces are JSON.
    /// </summary>
    public static TheoryData<string, string> DamagedRecords => new()
    {
        { "null", $$"""{ "type": "{{typeof(Estate).FullName}}", "value": null }""" },
        { "written as another type", """{ "type": "System.Int32", "value": 3 }""" },
        { "a string for a record", $$"""{ "type": "{{typeof(Estate).FullName}}", "value": "north" }""" },
        { "a field of the wrong kind", $$"""{ "type": "{{typeof(Estate).FullName}}", "value": { "Key": "north", "Rooms": "four" } }""" },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void ADamagedValueReadWithADefaultReadsAsMissingWithOneWarningNamingItsKey(string damage, string entry)
    {
        // The healthy level entry shows that one bad value doesn't cost the rest of the file.
        File.WriteAllText(folder.File(KeyValueStore.FileName), $$"""{ "estate": {{entry}}, "level": { "type": "System.Int32", "value": 2 } }""");
        var store = Open();
        var fresh = new Estate("fresh", 0, Unlocked: false);

        // Same compares references, so the caller's own default object must come back. This holds
        // for the row with another type as well, although the same mismatch throws when no default
        // is given. The second read is there to show that the warning isn't repeated.
        Assert.Same(fresh, store.Load("estate", fresh));
        Assert.Same(fresh, store.Load("estate", fresh));
        Assert.Equal(2, store.Load("level", 0));
        var warning = Assert.Single(logger.AtLeast(LogLevel.Warning));
        Assert.True(warning.Message.Contains("'estate'"), $"{damage}: {warning.Message}");

        // A new save replaces the damaged entry, and from then on the default is no longer used.
        store.Save("estate", new Estate("north", 1, Unlocked: true));
        Assert.Equal(new Estate("north", 1, Unlocked: true), store.Load("estate", fresh));
    }

    [Fact]
    public void ANullRecordReadWithoutADefaultIsAnErrorNamingItsKey()
    {
        File.WriteAllText(folder.File(KeyValueStore.FileName), $$"""{ "estate": { "type": "{{typeof(Estate).FullName}}", "value": null } }""");

        // A stored null is told apart from a missing key: it raises InvalidDataException, where an
        // absent key raises KeyNotFoundException.
        Assert.Contains("'estate'", Assert.Throws<InvalidDataException>(() => Open().Load<Estate>("estate")).Message);
    }

    [Fact]
    public void SavingAgainReplacesTheValueAndItsType()
    {
        var store = Open();
        store.Save("k", 1);
        // The type mismatch check applies to reads only; a save may change the type of an existing
        // key.
        store.Save("k", "one");
        store.Flush();

        Assert.Equal("one", Open().Load<string>("k"));
    }

    [Fact]
    public void DeletedKeysStayDeletedAfterARestart()
    {
        var store = Open();
        store.Save("keep", 1);
        store.Save("drop", 2);
        store.Flush();

        Assert.True(store.DeleteKey("drop"));
        // The result tells whether the key was there, so deleting it a second time gives false.
        Assert.False(store.DeleteKey("drop"));
        store.Flush();

        var reopened = Open();
        Assert.False(reopened.HasKey("drop"));
        Assert.True(reopened.HasKey("keep"));
    }

    [Fact]
    public void TheBackupHoldsThePreviousVersionAndNoTemporaryFileIsLeft()
    {
        var store = Open();
        store.Save("coins", 10);
        store.Flush();
        store.Save("coins", 20);
        // The raw value makes this flush write a .raw file too, so the check for leftover .tmp
        // files covers both kinds of write.
        store.SaveRaw("pic", [1]);
        store.Flush();

        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        File.Delete(folder.File(KeyValueStore.FileName));
        // With the main file gone, the store reads the backup, which holds the 10 of the first
        // flush and not the 20 of the second.
        Assert.Equal(10, Open().Load<int>("coins"));
        Assert.Contains(logger.AtLeast(LogLevel.Warning), entry => entry.Message.Contains(".bak"));
    }

    [Fact]
    public void AnEditedValueIsReportedWithItsKey()
    {
        // Two kinds of bad edit sit beside a good entry: coins has the right shape but a value
        // that is no int, and bare lacks the type and value object altogether.
        File.WriteAllText(folder.File(KeyValueStore.FileName), """
            {
              "coins": { "type": "System.Int32", "value": "lots" },
              "bare": 5,
              "level": { "type": "System.Int32", "value": 2 }
            }
            """);
        var store = Open();

        Assert.Contains("'coins'", Assert.Throws<InvalidDataException>(() => store.Load<int>("coins")).Message);
        // The same bad value that throws without a default gives the default here and is logged.
        Assert.Equal(4, store.Load("coins", 4));
        Assert.Contains(logger.AtLeast(LogLevel.Warning), entry => entry.Message.Contains("'coins'"));
        // An entry without the expected shape counts as absent, while coins fails only when its
        // value is read.
        Assert.False(store.HasKey("bare"));
        Assert.Contains(logger.AtLeast(LogLevel.Warning), entry => entry.Message.Contains("'bare'"));
        Assert.Equal(2, store.Load<int>("level"));
    }

    [Fact]
    public void TheDeepestValueTheSerializerWritesCanBeReadAfterARestart()
    {
        // One link plus 62 wrappers gives 63 nested objects. In the file the entry and the
        // top-level object add two more, which makes 65, so a reader whose depth limit fits only
        // the value itself would fail after the restart.
        var chain = new Link();
        for (var i = 0; i < 62; i++)
        {
            chain = new Link { Next = chain };
        }

        // There is no Flush here; the test relies on Dispose to write the pending value.
        using (var store = Open())
        {
            store.Save("deep", chain);
        }

        Assert.NotNull(Open().Load<Link>("deep").Next);
        Assert.Empty(logger.Entries);
    }

    private KeyValueStore Open() => new(folder.Path, logger);

    /// <summary>
    /// Holds its data in public fields, not properties, so the round trip also shows that fields
    /// are serialized.
    /// </summary>
    public sealed class RoomState
    {
        public string Name = "";
        public int Level;
        public Form Form;
        public float[] Dirt = [];
    }

    public sealed class Link
    {
        public Link? Next;
    }

    public sealed record Estate(string Key, int Rooms, bool Unlocked);
}
