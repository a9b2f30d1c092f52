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
    /// can: creates the folder if needed and writes and removes a small check file of this process's own, made only
    /// where nothing stands, so a link left in its place is removed rather than written through. A problem counts as
    /// progress not being saved (<see cref="NotSaving"/>).
    /// </summary>
    public string? WriteProblem()
    {
        try
        {
            EnsureExists();
            var check = PathOf($"{WriteCheckFileName}-{Environment.ProcessId}");
            File.Delete(check);
            using (new FileStream(check, FileMode.CreateNew, FileAccess.Write)) { }
            File.Delete(check);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = e.Message.TrimEnd('.');
            Report($"nothing can be written to the data folder '{Path}' ({problem})");
            return problem;
        }
    }

    /// <summary>True while another game holds the folder: its files are read, and nothing is written to them.</summary>
    public bool ReadOnly { get; private set; }

    /// <summary>Why progress is not reaching the disk right now, or null while it is.</summary>
    public string? NotSaving { get; private set; }

    /// <summary>Called once per run, the first time progress stops reaching the disk, with why.</summary>
    public event Action<string>? SavingStopped;

    bool toldOfStop;

    /// <summary>From now on this game reads the folder and writes nothing in it (another game holds it).</summary>
    public void KeepReadOnly(string why)
    {
        ReadOnly = true;
        Report(why);
    }

    /// <summary>
    /// Replaces one of the folder's files atomically and notes whether saving works. Returns why it failed, or null
    /// when it was written or when the folder is read-only this run (which was told once already).
    /// </summary>
    public string? Replace(string fileName, byte[] bytes)
    {
        if (ReadOnly) return null;
        try
        {
            EnsureExists();
            Storage.AtomicFile.Write(PathOf(fileName), bytes);
            NotSaving = null;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"could not write {fileName} ({Reason(e)})");
            return e.Message;
        }
    }

    // The runtime names the temporary file after the reason; the player needs only the reason.
    static string Reason(Exception e) => e.Message.Split(" : '")[0].TrimEnd('.', ' ');

    void Report(string why)
    {
        NotSaving = why;
        if (toldOfStop) return;
        toldOfStop = true;
        SavingStopped?.Invoke(why);
    }
}
