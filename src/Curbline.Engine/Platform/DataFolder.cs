namespace Curbline.Engine.Platform;

/// <summary>The player's data folder, where progress and the debug log live.</summary>
public sealed class DataFolder
{
    /// <summary>Command-line option naming the folder explicitly: "--data-dir PATH" or "--data-dir=PATH".</summary>
    internal const string Option = "--data-dir";

    const string AppFolderName = "curbline";

    /// <summary>Used when neither XDG_DATA_HOME nor HOME is usable, relative to the working directory.</summary>
    internal const string LastResortFolderName = "curbline-data";

    public DataFolder(string path) => Path = System.IO.Path.GetFullPath(path);

    public string Path { get; }

    /// <summary>The folder for this process: the override if given, else from the real environment.</summary>
    public static DataFolder ForCurrentUser(string? overridePath) =>
        new(Resolve(overridePath, Environment.GetEnvironmentVariable));

    /// <summary>
    /// Override, else $XDG_DATA_HOME/curbline, else $HOME/.local/share/curbline. A relative XDG_DATA_HOME is
    /// ignored, as the base-directory convention says, so a stray value can't scatter saves around.
    /// </summary>
    internal static string Resolve(string? overridePath, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return System.IO.Path.GetFullPath(overridePath);

        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && System.IO.Path.IsPathRooted(dataHome))
            return System.IO.Path.GetFullPath(System.IO.Path.Combine(dataHome, AppFolderName));

        var home = environment("HOME");
        if (!string.IsNullOrEmpty(home))
            return System.IO.Path.GetFullPath(System.IO.Path.Combine(home, ".local", "share", AppFolderName));

        return System.IO.Path.GetFullPath(LastResortFolderName);
    }

    /// <summary>The value of <see cref="Option"/> in the arguments, or null when absent or given without a value.</summary>
    internal static string? OverrideFrom(IReadOnlyList<string> args)
    {
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == Option && i + 1 < args.Count) found = args[++i];
            else if (args[i].StartsWith(Option + "=", StringComparison.Ordinal)) found = args[i][(Option.Length + 1)..];
        }
        return string.IsNullOrWhiteSpace(found) ? null : found;
    }

    public string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>Creates the folder if needed. Throws IOException/UnauthorizedAccessException; file users recover.</summary>
    public void EnsureExists() => Directory.CreateDirectory(Path);

    const string WriteCheckFileName = ".write-check";

    /// <summary>
    /// Why nothing can be kept here (the folder cannot be made, or a file in it cannot be written), or null when it
    /// can: creates the folder if needed and writes and removes a small check file.
    /// </summary>
    public string? WriteProblem()
    {
        try
        {
            EnsureExists();
            var check = PathOf(WriteCheckFileName);
            File.WriteAllBytes(check, []);
            File.Delete(check);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message.TrimEnd('.');
        }
    }
}
