namespace Curbline.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content. The new bytes go
/// to a temporary file in the same folder (a rename only is atomic within one file system), are flushed to
/// the disk, and then renamed over the old file. Each write takes a temporary name of its own, created only where
/// nothing stands yet, so two writers never share one and an existing file or link there is never written through.
/// A crash before the rename leaves a stray temporary file, which the folder's next owner clears.
/// </summary>
public static class AtomicFile
{
    internal const string TemporarySuffix = ".tmp";
    const int NameAttempts = 100;
    static int written;

    public static void Write(string path, byte[] bytes)
    {
        var (temporary, stream) = CreateTemporary(path);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    static (string Path, FileStream Stream) CreateTemporary(string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            var temporary = $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref written)}{TemporarySuffix}";
            try
            {
                return (temporary, new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None));
            }
            catch (IOException) when (attempt < NameAttempts && Taken(temporary))
            {
                // Left by an earlier run with the same process number: take the next name.
            }
        }
    }

    // A dangling link counts too: it is in the way, and is never written through.
    static bool Taken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget != null;

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the original failure is what matters */ }
    }
}
