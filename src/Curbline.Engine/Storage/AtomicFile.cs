namespace Curbline.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content. The new bytes go
/// to a temporary file in the same folder (a rename only is atomic within one file system), are flushed to
/// the disk, and then renamed over the old file. A crash before the rename leaves a stray temporary file,
/// which the next write simply overwrites.
/// </summary>
public static class AtomicFile
{
    internal static string TemporaryPathFor(string path) => path + ".tmp";

    public static void Write(string path, byte[] bytes)
    {
        var temporary = TemporaryPathFor(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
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

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the original failure is what matters */ }
    }
}
