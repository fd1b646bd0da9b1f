/*
 * Checks that a key-value store never loses its last whole save when the process dies in the
 * middle of a write. The store runs on an in-memory disk that logs each change and can throw at a
 * chosen step. A test saves and flushes, lets a flush die, then opens a second store on the same
 * disk, which plays the restart.
 */
using System.Text;
using System.Text.Json;
using Mall.Engine.Storage;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Storage;

public sealed class KeyValueStoreCrashTests
{
    private const string Folder = "/saves";
    private const string Main = KeyValueStore.FileName;
    private const string Backup = Main + ".bak";

    private readonly FakeFileSystem disk = new();
    private readonly CapturingLogger logger = new();

    /// <summary>
    /// The five steps are those listed in the order test below, each tried with a whole and a
    /// damaged main file. If a flush gains or loses a step, the count here must follow.
    /// </summary>
    public static TheoryData<bool, int> Crashes
    {
        get
        {
            var crashes = new TheoryData<bool, int>();
            for (var step = 0; step < 5; step++)
            {
                crashes.Add(false, step);
                crashes.Add(true, step);
            }

            return crashes;
        }
    }

    [Fact]
    public void TheNewFileIsFlushedBeforeTheRenamesAndTheFolderAfterThem()
    {
        var store = Open();
        store.Save("coins", 1);
        store.Flush();
        disk.Steps.Clear();

        store.Save("coins", 2);
        store.Flush();

        // The temporary file is complete before it takes the main name. Between the two moves no
        // main file exists, and the backup alone carries the save.
        Assert.Equal(["mkdir", $"write {Main}.tmp", $"move {Main}>{Backup}", $"move {Main}.tmp>{Main}", "flush folder"], disk.Steps);
    }

    [Theory]
    [MemberData(nameof(Crashes))]
    public void KilledAtAnyStepOfAWriteTheGameKeepsAWholeSaveOrBackupAndStartsFromIt(bool fileWasCorrupt, int step)
    {
        var store = Open();
        store.Save("coins", 1);
        store.Flush();
        store.Save("coins", 2);
        store.Flush();
        if (fileWasCorrupt)
        {
            // Cuts the main file short, so the reopened store can only start from the backup,
            // which holds 1.
            disk.Put(Main, Encoding.UTF8.GetBytes("{ \"coins\": "));
            store = Open();
        }

        disk.AfterEachStep = () => Assert.True(HoldsCoins(Main) || HoldsCoins(Backup), $"no whole save after: {string.Join(", ", disk.Steps)}");
        store.Save("coins", 3);
        // Steps are counted over the disk's whole life, so the offset is needed: step 2 dies
        // before the third change of this flush.
        disk.CrashAtStep = disk.Steps.Count + step;
        Assert.Throws<FakeFileSystem.SimulatedCrash>(store.Flush);

        // The refused step was not logged, so the count still matches and the next change would
        // die as well.
        disk.CrashAtStep = null;
        var restarted = Open();
        // 3 counts if the new file survived, otherwise the last whole save: 2, or 1 when the file
        // holding 2 was damaged.
        Assert.Contains(restarted.Load("coins", 0), fileWasCorrupt ? (int[])[1, 3] : [2, 3]);
        Assert.DoesNotContain(disk.Names, name => name.EndsWith(".tmp", StringComparison.Ordinal));
        restarted.Save("coins", 4);
        restarted.Flush();
        // A fresh store proves that the 4 was read from disk and not from memory.
        Assert.Equal(4, Open().Load<int>("coins"));
    }

    [Fact]
    public void TemporaryFilesLeftByAnUnfinishedWriteAreDeletedAtStart()
    {
        var store = Open();
        store.Save("coins", 1);
        store.Flush();
        disk.Put(Main + ".tmp", Encoding.UTF8.GetBytes("{ \"coi"));
        disk.Put("pic.raw.tmp", [1, 2]);
        disk.Put("pic.raw", [7]);

        var restarted = Open();

        Assert.Equal(1, restarted.Load<int>("coins"));
        Assert.Equal([7], restarted.LoadRaw("pic"));
        Assert.DoesNotContain(disk.Names, name => name.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing or cut-off file counts as no save. Only the presence of the key is checked, not
    /// its value.
    /// </summary>
    private bool HoldsCoins(string name)
    {
        if (disk.Get(name) is not { } bytes) return false;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return document.RootElement.TryGetProperty("coins", out _);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private KeyValueStore Open() => new(Folder, logger, disk);
}
