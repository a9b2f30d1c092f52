using System.Text;

namespace Curbline.Desktop;

/// <summary>
/// The launcher entry a desktop's application menu reads (curbline.desktop) and its icon (curbline.png), written
/// into a folder the player names, such as ~/.local/share/applications: the entry starts this very executable.
/// </summary>
static class DesktopEntry
{
    public const string EntryFile = "curbline.desktop";
    public const string IconFile = "curbline.png";
    /// <summary>The window's class, which the desktop matches to the entry to group the window under its icon.</summary>
    public const string WindowClass = "Curbline";

    /// <summary>Writes both files into <paramref name="folder"/>; gives what went wrong, or null when both are written.</summary>
    public static string? Write(string folder)
    {
        try
        {
            var full = Path.GetFullPath(folder);
            var command = Launch();
            // A line break in a name would end the entry's line and start a line of its own.
            if (command.Append(full).Any(name => name.Any(char.IsControl))) return "a file name holds a control character";
            Directory.CreateDirectory(full);
            var icon = Path.Combine(full, IconFile);
            if (!WindowIcon.Export(icon, WindowIcon.LauncherSize)) return $"could not write the icon '{icon}'";
            File.WriteAllText(Path.Combine(full, EntryFile), Text(command, icon), new UTF8Encoding(false));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>The entry's text, starting <paramref name="command"/> (the executable and its arguments) with the icon at <paramref name="iconPath"/>.</summary>
    internal static string Text(IReadOnlyList<string> command, string iconPath) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.5
        Name=Curbline
        GenericName=Driving game
        Comment=Driving school, parking, night races and a sliding-car puzzle
        Exec={string.Join(' ', command.Select(Quoted))}
        Icon={iconPath.Replace("\\", "\\\\", StringComparison.Ordinal)}
        Terminal=false
        Categories=Game;Simulation;
        StartupWMClass={WindowClass}

        """;

    /// <summary>How this executable is started again: the one-file game by itself, or the runtime host with the game's assembly.</summary>
    static string[] Launch()
    {
        var process = Environment.ProcessPath ?? "curbline";
        var assembly = Path.Combine(AppContext.BaseDirectory, "curbline.dll");
        return Path.GetFileNameWithoutExtension(process) == "dotnet" ? [process, assembly] : [process];
    }

    /// <summary>
    /// An argument as the entry's Exec line needs it: in double quotes when it holds anything but plain characters,
    /// with the quote, backtick, dollar and backslash escaped, the entry's own escape for a backslash on top, and a
    /// percent sign doubled so it is not taken for a field code.
    /// </summary>
    internal static string Quoted(string argument)
    {
        if (argument.Length > 0 && argument.All(c => char.IsAsciiLetterOrDigit(c) || "/._-+".Contains(c))) return argument;
        var inner = new StringBuilder();
        foreach (char c in argument)
        {
            if (c is '"' or '`' or '$' or '\\') inner.Append('\\');
            inner.Append(c);
        }
        var escaped = inner.ToString().Replace("\\", "\\\\", StringComparison.Ordinal).Replace("%", "%%", StringComparison.Ordinal);
        return "\"" + escaped + "\"";
    }
}
