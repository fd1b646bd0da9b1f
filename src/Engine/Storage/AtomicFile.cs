namespace Mall.Engine.Storage;

/// <summary>Replaces a file so that a crash at any moment leaves a whole version of it on disk.</summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file beside <paramref name="path"/> and flushes it, renames
    /// the current file to <paramref name="keepPreviousAs"/> (when given and there is one), renames the temporary
    /// file into place and flushes the folder. Each rename replaces its target in one step, so until the new file
    /// is in place the previous version is whole under one name or the other.
    /// </summary>
    public static void Replace(IFileSystem files, string path, ReadOnlySpan<byte> bytes, string? keepPreviousAs)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            files.WriteFlushed(temporary, bytes);
            if (keepPreviousAs is not null && files.FileExists(path))
            {
                files.Move(path, keepPreviousAs);
            }

            files.Move(temporary, path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(files, temporary);
            throw;
        }

        files.FlushDirectory(Path.GetDirectoryName(path)!);
    }

    /// <summary>Deletes a file if it can; a leftover is cleaned up at the next start.</summary>
    public static void TryDelete(IFileSystem files, string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: the next write truncates it.
        }
    }
}
