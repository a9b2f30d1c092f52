using Curbline.Engine.Storage;

namespace Curbline.Desktop;

/// <summary>
/// A file a run writes only at its end (the screenshot, the frame times), proved writable before the run so a long
/// run never ends in a lost file: a plain file or nothing at its path, a folder for it that exists or can be made,
/// and room to write. Nothing is left behind: no folder is made and no old file is touched; the run makes the folders
/// when it writes the file.
/// </summary>
static class OutputFileCheck
{
    /// <summary>What is wrong with writing <paramref name="file"/> for <paramref name="option"/>, or null when it can be written.</summary>
    public static string? Problem(string option, string file, string? extension = null)
    {
        if (extension != null && (!string.Equals(Path.GetExtension(file), extension, StringComparison.OrdinalIgnoreCase)
            || Path.GetFileNameWithoutExtension(file).Length == 0))
            return $"{option} needs a {extension} file name, not '{file}'";
        try
        {
            if (Path.GetFileName(file).Length == 0) return $"{option} needs a file name, not '{file}'";
            if (FolderMissingBeforeParent(file) is { } missing) return $"{option}: '{file}' goes up from '{missing}', which does not exist";
            var path = Path.GetFullPath(file);
            if (Directory.Exists(path)) return $"{option}: '{file}' is a folder";
            if (DurableFile.IsOtherThanPlainFile(path)) return $"{option}: '{file}' is not a plain file";
            if (File.Exists(path))
            {
                // Opened for writing without truncation, so an earlier file stays as it is until the run replaces it.
                using (new FileStream(path, FileMode.Open, FileAccess.Write)) { }
                return null;
            }
            var folder = NearestExisting(Path.GetDirectoryName(path)!);
            if (!Directory.Exists(folder)) return $"{option}: can't write '{file}': '{folder}' is not a folder";
            ProveWritable(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{option}: can't write '{file}' ({e.Message.TrimEnd('.')})";
        }
    }

    /// <summary>
    /// The system resolves "a/.." only when a exists, while a path tidied up as text just drops both, so a path
    /// through a missing folder would pass a check and then fail to write. The first such folder, or null.
    /// </summary>
    static string? FolderMissingBeforeParent(string file)
    {
        var segments = file.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        string prefix = file.StartsWith(Path.DirectorySeparatorChar) ? Path.DirectorySeparatorChar.ToString() : "";
        foreach (var segment in segments[..^1])
        {
            if (segment == ".." && prefix.Length > 0 && !Directory.Exists(prefix)) return prefix;
            prefix = Path.Join(prefix, segment);
        }
        return null;
    }

    static string NearestExisting(string folder)
    {
        while (!Path.Exists(folder) && Path.GetDirectoryName(folder) is { } parent) folder = parent;
        return folder;
    }

    /// <summary>Makes and removes a file of this process's own in <paramref name="folder"/>; throws when it can't.</summary>
    static void ProveWritable(string folder)
    {
        var probe = Path.Join(folder, $".curbline-write-check-{Environment.ProcessId}");
        File.Delete(probe);
        using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write)) { }
        File.Delete(probe);
    }
}
