/*
 * Checks what the key-value store does when the disk refuses its writes: nothing saved is lost,
 * failures aren't logged over and over, and no needless writes happen. The stores run on a fake
 * file system, whose Refuse callback gets the name of each step and returns the exception to fail
 * it with, or null to let it pass. Opening another store on the same fake disk stands for a
 * restart. WritePending plays the per-frame write and Flush the forced one, and the tests depend
 * on that difference.
 */
using System.Text;
using Mall.Engine.Storage;
using Mall.Engine.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tests.Storage;

public sealed class KeyValueStoreWriteFailureTests
{
    private const string Folder = "/saves";

    private readonly FakeFileSystem disk = new();
    private readonly CapturingLogger logger = new();

    public static TheoryData<string> Refusals => ["read-only folder", "full disk", "folder that can't be made"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedWriteIsLoggedOnceAndEverythingIsWrittenOnceTheDiskTakesIt(string refusal)
    {
        var store = Open();
        disk.Refuse = Refusing(refusal);

        // Ten write calls are refused in all, yet only one error may be logged, and memory must
        // still hold the newest values.
        for (var i = 1; i <= 5; i++)
        {
            store.Save("coins", i);
            store.SaveRaw("pic", [(byte)i]);
            store.WritePending();
            store.Flush();
        }

        Assert.Equal(5, store.Load("coins", 0));
        Assert.Equal([5], store.LoadRaw("pic"));
        Assert.Single(logger.AtLeast(LogLevel.Error));

        disk.Refuse = null;
        // Only level changes after the disk recovers, but this write must also bring out the coins
        // and pic values that were refused earlier.
        store.Save("level", 2);
        store.WritePending();

        var restarted = Open();
        Assert.Equal((5, 2), (restarted.Load<int>("coins"), restarted.Load<int>("level")));
        Assert.Equal([5], restarted.LoadRaw("pic"));
        Assert.DoesNotContain(disk.Names, name => name.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Single(logger.AtLeast(LogLevel.Error));
    }

    [Fact]
    public void AfterARefusalTheStoreTriesAgainWithTheNextChangeOrFlushNotEveryFrame()
    {
        var store = Open();
        var tries = 0;
        disk.Refuse = step =>
        {
            // The refused write ends the attempt, so the counter goes up by one per attempt.
            if (step.StartsWith("write", StringComparison.Ordinal)) tries++;
            return step.StartsWith("write", StringComparison.Ordinal) ? FakeFileSystem.DiskFull() : null;
        };

        store.Save("coins", 1);
        // Ten frames cost one attempt, because a failed save isn't retried until something changes
        // or Flush is called.
        for (var frame = 0; frame < 10; frame++) store.WritePending();
        Assert.Equal(1, tries);

        store.Save("coins", 2);
        store.WritePending();
        store.WritePending();
        Assert.Equal(2, tries);

        store.Flush();
        Assert.Equal(3, tries);
    }

    [Fact]
    public void ManyChangesInAFrameCostOneWriteAndUnchangedValuesNone()
    {
        var store = Open();
        for (var i = 0; i < 50; i++) store.Save("estate_" + i, new Dictionary<string, int> { ["paid"] = i });
        store.WritePending();
        store.WritePending();
        // These are new dictionaries with equal content, so the store has to compare content and
        // not references to see that nothing changed.
        for (var i = 0; i < 50; i++) store.Save("estate_" + i, new Dictionary<string, int> { ["paid"] = i });
        store.WritePending();
        store.Flush();

        // The move of the temporary file over the main file happens once per completed save, so
        // counting it counts the saves.
        Assert.Single(disk.Steps, step => step == $"move {KeyValueStore.FileName}.tmp>{KeyValueStore.FileName}");
    }

    [Fact]
    public void AnUnreadableFileThatCannotBeMovedAsideIsReportedOnceAndTheBackupKept()
    {
        var good = Open();
        good.Save("coins", 1);
        good.Flush();
        good.Save("coins", 2);
        good.Flush();
        disk.Put(KeyValueStore.FileName, Encoding.UTF8.GetBytes("garbage"));
        var store = Open();
        var writes = 0;
        disk.Refuse = step =>
        {
            // The > matters: it matches moving the main file away, but not the move of
            // save.json.tmp onto save.json, which must still succeed. The counter below rises only
            // on write steps, so the first three writes fail and a later round gets through with
            // 13.
            if (step.StartsWith("move save.json>", StringComparison.Ordinal)) return FakeFileSystem.ReadOnly();
            return step.StartsWith("write", StringComparison.Ordinal) && ++writes <= 3 ? FakeFileSystem.DiskFull() : null;
        };

        for (var i = 0; i < 4; i++)
        {
            store.Save("coins", 10 + i);
            store.Flush();
        }

        Assert.Single(logger.Entries, entry => entry.Message.Contains("aside"));
        Assert.Equal(13, Open().Load<int>("coins"));
        // Emptying the main file forces a read of the backup. It must still hold 1, so neither the
        // garbage nor a later save has replaced it.
        disk.Put(KeyValueStore.FileName, []);
        Assert.Equal(1, Open().Load<int>("coins"));
    }

    /// <summary>
    /// A read-only folder refuses every step but the folder flush, a full disk only steps that
    /// write, and the last case only the creation of the folder.
    /// </summary>
    private static Func<string, Exception?> Refusing(string refusal) => refusal switch
    {
        "read-only folder" => step => step == "flush folder" ? null : FakeFileSystem.ReadOnly(),
        "full disk" => step => step.StartsWith("write", StringComparison.Ordinal) ? FakeFileSystem.DiskFull() : null,
        "folder that can't be made" => step => step == "mkdir" ? FakeFileSystem.ReadOnly() : null,
        _ => throw new ArgumentOutOfRangeException(nameof(refusal), refusal, null),
    };

    private KeyValueStore Open() => new(Folder, logger, disk);
}
