using Microsoft.Extensions.Logging;

namespace Mall.Engine.Storage;

/// <summary>
/// One store file with a backup of its previous version: read with recovery (file, then backup, then
/// nothing), written atomically. An unreadable file is moved aside before the next write, so it can
/// never replace the good backup.
/// </summary>
internal sealed class GuardedFile
{
    private readonly IFileSystem files;
    private readonly ILogger logger;
    private bool fileIsBad;
    private bool moveAsideFailed;

    public GuardedFile(string path, IFileSystem files, ILogger logger)
    {
        Path = path;
        BackupPath = path + ".bak";
        CorruptPath = path + ".corrupt";
        this.files = files;
        this.logger = logger;
    }

    public string Path { get; }

    public string BackupPath { get; }

    public string CorruptPath { get; }

    /// <summary>
    /// The parsed file, or the parsed backup when the file is missing or unreadable, or null when
    /// neither gives a document (a fresh store). <paramref name="parse"/> throws on bad content.
    /// A temporary file left by a write that never finished is deleted.
    /// </summary>
    public T? Read<T>(Func<byte[], T> parse)
        where T : class
    {
        AtomicFile.TryDelete(files, Path + AtomicFile.TemporarySuffix);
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
        if (!fileIsBad)
        {
            AtomicFile.Replace(files, Path, bytes, keepPreviousAs: BackupPath);
            return;
        }

        // The backup is the last good version: keep it, and keep the bad file for inspection.
        MoveBadFileAside();
        AtomicFile.Replace(files, Path, bytes, keepPreviousAs: null);
        fileIsBad = false;
    }

    private (T? Document, string? Error) TryRead<T>(string path, Func<byte[], T> parse)
        where T : class
    {
        byte[] bytes;
        try
        {
            bytes = files.ReadAllBytes(path);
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
        if (!files.FileExists(Path))
        {
            return;
        }

        try
        {
            files.Move(Path, CorruptPath);
            logger.LogWarning("Moved the unreadable save file {Path} to {CorruptPath}", Path, CorruptPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Said once: a folder that refuses this refuses it at every retry.
            if (moveAsideFailed)
            {
                return;
            }

            moveAsideFailed = true;
            logger.LogWarning("Could not move the unreadable save file {Path} aside ({Reason}); it will be overwritten by the next save", Path, error.Message);
        }
    }
}
