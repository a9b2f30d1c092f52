namespace Curbline.Engine.Platform;

/// <summary>
/// Finds a program the way a careful launcher does: only in the PATH's absolute folders, so an empty entry, "." or a
/// relative folder never makes the game run a file of that name from wherever it was started.
/// </summary>
public static class ProgramPath
{
    /// <summary>The absolute path of the first executable file named <paramref name="name"/>, or null when there is none.</summary>
    public static string? Find(string name, string? searchPath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (name.Contains('/') || string.IsNullOrEmpty(searchPath)) return null;
        foreach (var folder in searchPath.Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            var candidate = Path.Join(folder, name);
            if (File.Exists(candidate) && IsExecutable(candidate)) return candidate;
        }
        return null;
    }

    static bool IsExecutable(string path)
    {
        if (OperatingSystem.IsWindows()) return true;
        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        try
        {
            return (File.GetUnixFileMode(path) & anyExecute) != 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
