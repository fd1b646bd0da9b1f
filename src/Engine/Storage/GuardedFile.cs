using Microsoft.Extensions.Logging;

namespace Mall.Engine.Storage;

/// <summary>
/// One store file with a backup of its previous version: read with recovery (file, then backup, then
/// nothing), written atomically. An unreadable file is moved aside before the next write, so it can
/// never replace the good backup.
/// </summary>
internal sealed class GuardedFile
{
    private readonly ILogger logger;
    private bool fileIsBad;

    public GuardedFile(string path, ILogger logger)
    {
        Path = path;
        BackupPath = path + ".bak";
        CorruptPath = path + ".corrupt";
        this.logger = logger;
    }

    public string Path { get; }

    public string BackupPath { get; }

    public string CorruptPath { get; }

    /// <summary>
    /// The parsed file, or the parsed backup when the file is missing or unreadable, or null when
    /// neither gives a document (a fresh store). <paramref name="parse"/> throws on bad content.
    /// </summary>
    public T? Read<T>(Func<byte[], T> parse)
        where T : class
    {
        var (document, fileError) = TryRead(Path, parse);
        if (document is not null)
        {
            return document;
        }

        if (fileError is not null)
        {
            fileIsBad = true;
            logger.LogError("Save file {Path} is unreadable ({Reason}); trying its backup", Path, fileError);
        }

        var (backup, backupError) = TryRead(BackupPath, parse);
        if (backup is not null)
        {
            logger.LogWarning("Using the backup {BackupPath} in place of {Path}", BackupPath, Path);
            return backup;
        }

        if (backupError is not null)
        {
            logger.LogError("Backup {BackupPath} is unreadable too ({Reason}); starting empty", BackupPath, backupError);
        }
        else if (fileError is not null)
        {
            logger.LogError("There is no backup {BackupPath}; starting empty", BackupPath);
        }

        return null;
    }

    /// <summary>Replaces the file atomically; throws the I/O error when the disk refuses.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        if (fileIsBad)
        {
            // The backup is the last good version: keep it, and keep the bad file for inspection.
            MoveBadFileAside();
            AtomicFile.Write(Path, bytes, backupPath: null);
            fileIsBad = false;
            return;
        }

        AtomicFile.Write(Path, bytes, BackupPath);
    }

    private static (T? Document, string? Error) TryRead<T>(string path, Func<byte[], T> parse)
        where T : class
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (null, error.Message);
        }

        try
        {
            return (parse(bytes), null);
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or InvalidDataException)
        {
            return (null, error.Message);
        }
    }

    private void MoveBadFileAside()
    {
        try
        {
            File.Move(Path, CorruptPath, overwrite: true);
            logger.LogWarning("Moved the unreadable save file {Path} to {CorruptPath}", Path, CorruptPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Could not move the unreadable save file {Path} aside ({Reason}); it will be overwritten", Path, error.Message);
        }
    }
}
