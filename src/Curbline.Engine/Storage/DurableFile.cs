using Curbline.Engine.Platform;

namespace Curbline.Engine.Storage;

/// <summary>
/// The one way a file the game keeps is opened. Only a plain file is read, and only up to a size cap, so a pipe,
/// a device or a link to one costs a log line instead of a start that never ends or all the memory. A file appended
/// to is never a link, so a log can't be pointed at a file outside the data folder.
/// </summary>
public static class DurableFile
{
    /// <summary>What a read found: the bytes, nothing there (both null), or why the file can't be used.</summary>
    public readonly record struct ReadResult(byte[]? Bytes, string? Problem)
    {
        public bool Missing => Bytes is null && Problem is null;
    }

    /// <summary>Reads a whole plain file of at most <paramref name="maxBytes"/> bytes; never waits on a pipe and never throws over the file.</summary>
    public static ReadResult Read(string path, int maxBytes)
    {
        try
        {
            if (!UnixFile.Supported) return ReadPortably(path, maxBytes);
            using var handle = UnixFile.OpenForReading(path);
            if (handle is null) return default;
            var (regular, size) = UnixFile.Describe(handle);
            if (!regular) return new(null, "it is not a plain file");
            if (size > maxBytes) return TooLarge(maxBytes);
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            return ReadCapped(stream, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, e.Message);
        }
    }

    /// <summary>Opens a file for appending; throws IOException for a link or anything that is not a plain file.</summary>
    public static FileStream OpenAppend(string path)
    {
        if (!UnixFile.Supported) return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var handle = UnixFile.OpenForAppending(path);
        try
        {
            if (!UnixFile.Describe(handle).Regular) throw new IOException($"{path} is not a plain file");
            return new FileStream(handle, FileAccess.Write, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Whether something other than a plain file stands at the path (a folder, a device, a pipe); false when nothing does.</summary>
    public static bool IsOtherThanPlainFile(string path)
    {
        if (!UnixFile.Supported) return Directory.Exists(path);
        try
        {
            using var handle = UnixFile.OpenForReading(path);
            return handle != null && !UnixFile.Describe(handle).Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not the question here; whoever writes it finds out whether it can.
            return false;
        }
    }

    static ReadResult ReadPortably(string path, int maxBytes)
    {
        if (!File.Exists(path)) return Directory.Exists(path) ? new(null, "it is a folder") : default;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return ReadCapped(stream, maxBytes);
    }

    // The size the system reports is checked first, but a file can grow, and a device reports none.
    static ReadResult ReadCapped(Stream stream, int maxBytes)
    {
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        using var bytes = new MemoryStream();
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            bytes.Write(buffer, 0, read);
            if (bytes.Length > maxBytes) return TooLarge(maxBytes);
        }
        return new(bytes.ToArray(), null);
    }

    static ReadResult TooLarge(int maxBytes) => new(null, $"it is larger than {maxBytes / 1024} KiB");
}
