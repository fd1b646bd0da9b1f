/*
 * Checks how the key-value store recovers when its main file, its backup or both are unreadable.
 * Each test builds real files in a temporary folder, overwrites or deletes some of them, then
 * opens a second store on the same folder to act as a restart. One logger is shared by the stores
 * of a test, so its assertions see the reports of each of them. Damage makes the broken bytes, and
 * SaveNow forces a write per value, which decides what main file and backup hold.
 */
using System.Text;
using Mall.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tests.Storage;

public sealed class KeyValueStoreRecoveryTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CapturingLogger logger = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Damages => ["truncated", "garbage", "empty", "array at the top", "null at the top", "invalid UTF-8", "broken escape"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileFallsBackToItsBackupWhichTheNextWriteKeeps(string damage)
    {
        var store = Open();
        SaveNow(store, "coins", 10);
        SaveNow(store, "coins", 20);
        // After the two saves the main file holds 20 and the backup 10, so reading 10 below proves
        // that the value came from the backup. The damaged bytes are kept to compare with the
        // .corrupt file later.
        var damaged = Damage(File.ReadAllBytes(MainFile), damage);
        File.WriteAllBytes(MainFile, damaged);

        var recovered = Open();
        Assert.Equal(10, recovered.Load<int>("coins"));
        Assert.Contains(logger.AtLeast(LogLevel.Error), entry => entry.Message.Contains(MainFile));

        SaveNow(recovered, "level", 3);
        var reopened = Open();
        Assert.Equal((10, 3), (reopened.Load<int>("coins"), reopened.Load<int>("level")));
        Assert.Equal(damaged, File.ReadAllBytes(MainFile + ".corrupt"));
        // Read now because the next save replaces the backup; the bytes are put back as the main
        // file at the end.
        var backupAfterFirstWrite = File.ReadAllBytes(BackupFile);

        // The next write is an ordinary one again: the backup moves on to the recovered save, the bad file stays aside.
        SaveNow(recovered, "level", 4);
        Assert.Equal(damaged, File.ReadAllBytes(MainFile + ".corrupt"));
        File.Delete(MainFile);
        var fromBackup = Open();
        Assert.Equal((10, 3), (fromBackup.Load<int>("coins"), fromBackup.Load<int>("level")));

        // The first write after the damage kept the backup it was recovered from.
        File.WriteAllBytes(MainFile, backupAfterFirstWrite);
        var first = Open();
        Assert.Equal((10, false), (first.Load<int>("coins"), first.HasKey("level")));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileAndBackupStartAnEmptyStoreThatStillSaves(string damage)
    {
        var store = Open();
        SaveNow(store, "coins", 10);
        SaveNow(store, "coins", 20);
        File.WriteAllBytes(MainFile, Damage(File.ReadAllBytes(MainFile), damage));
        File.WriteAllBytes(BackupFile, Damage(File.ReadAllBytes(BackupFile), damage));

        var fresh = Open();
        Assert.False(fresh.HasKey("coins"));
        Assert.Contains(logger.AtLeast(LogLevel.Error), entry => entry.Message.Contains(BackupFile));

        SaveNow(fresh, "IsLaunched", true);
        Assert.True(Open().Load<bool>("IsLaunched"));
    }

    [Fact]
    public void ATruncatedFileWithoutABackupStartsEmptyAndSaysSo()
    {
        var store = Open();
        SaveNow(store, "IsLaunched", true);
        // File.Delete accepts a missing file, so this step works whether or not a single save
        // leaves a backup.
        File.Delete(BackupFile);
        var bytes = File.ReadAllBytes(MainFile);
        File.WriteAllBytes(MainFile, bytes[..(bytes.Length - 3)]);

        var fresh = Open();

        Assert.False(fresh.Load("IsLaunched", false));
        Assert.Equal(2, logger.AtLeast(LogLevel.Error).Count);
    }

    [Fact]
    public void AByteOrderMarkFromAnEditorIsAccepted()
    {
        File.WriteAllBytes(MainFile, [0xEF, 0xBB, 0xBF, .. """{ "coins": { "type": "System.Int32", "value": 4 } }"""u8]);

        Assert.Equal(4, Open().Load<int>("coins"));
        Assert.Empty(logger.Entries);
    }

    private string MainFile => folder.File(KeyValueStore.FileName);

    private string BackupFile => MainFile + ".bak";

    /// <summary>
    /// Most cases replace the content outright, while truncated keeps the first half. In the
    /// invalid UTF-8 case 0xC3 opens a two-byte sequence that 0x28 can't continue. It comes after a
    /// readable coins entry of 1, so a loader that kept the readable part would give 1 instead of
    /// the backup's 10. The broken escape is valid UTF-8, but its escapes name lone surrogates,
    /// which are not text.
    /// </summary>
    private static byte[] Damage(byte[] good, string damage) => damage switch
    {
        "truncated" => good[..(good.Length / 2)],
        "garbage" => Encoding.UTF8.GetBytes("not a save file"),
        "empty" => [],
        "array at the top" => Encoding.UTF8.GetBytes("[1, 2]"),
        "null at the top" => Encoding.UTF8.GetBytes("null"),
        "invalid UTF-8" => [.. "{ \"coins\": { \"type\": \"System.Int32\", \"value\": 1 }, \""u8, 0xC3, 0x28, .. "\": 1 }"u8],
        "broken escape" => [.. """{ "coins\ud800": { "type": "System.String", "value": "x\udc00" } }"""u8],
        _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, null),
    };

    /// <summary>
    /// Flushing after each value makes every call a file version of its own, so two calls leave the
    /// first version in the backup.
    /// </summary>
    private static void SaveNow<T>(KeyValueStore store, string key, T value)
    {
        store.Save(key, value);
        store.Flush();
    }

    private KeyValueStore Open() => new(folder.Path, logger);
}
