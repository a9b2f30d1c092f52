/*
 * These tests check how ProgramPath.Find searches a path list for a program, and how UrlOpener
 * behaves when given none. Folder builds real directories under the scratch folder, with or
 * without a program file.
 */
using Curbline.Engine.Platform;

namespace Curbline.Engine.Tests.Platform;

public sealed class ProgramPathTests : IDisposable
{
    const string Name = "xdg-open";
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    string Folder(string name, bool withProgram, bool executable = true)
    {
        var folder = Directory.CreateDirectory(Path.Combine(temp.Root, name)).FullName;
        if (!withProgram) return folder;
        var program = Path.Combine(folder, Name);
        File.WriteAllText(program, "#!/bin/sh\n");
        // A newly written file has no execute permission on Unix, so it is granted here; Windows
        // has no such mode to set.
        if (executable && !OperatingSystem.IsWindows()) File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return folder;
    }

    [Fact]
    public void Only_an_executable_in_an_absolute_folder_of_the_path_is_found()
    {
        var plain = Folder("plain", withProgram: true, executable: false);
        var empty = Folder("empty", withProgram: false);
        var real = Folder("real", withProgram: true);
        // Relative entries would find a planted program in whatever folder the game was started from.
        string[] entries = ["", ".", "bin", "../planted", plain, empty, real];

        // The only valid folder comes last, so the search has to pass over every other entry to
        // reach it. Dropping it with [..^1] below must then leave nothing to find.
        Assert.Equal(Path.Combine(real, Name), ProgramPath.Find(Name, string.Join(Path.PathSeparator, entries)));
        Assert.Null(ProgramPath.Find(Name, string.Join(Path.PathSeparator, entries[..^1])));
        Assert.Null(ProgramPath.Find(Name, null));
        // This path does lead to the existing program, through real/../real, but a name that
        // carries folders is refused.
        Assert.Null(ProgramPath.Find("../real/" + Name, real));
    }

    [Fact]
    public void An_opener_without_a_program_refuses_every_address_with_a_line_and_a_relative_program_is_a_bug()
    {
        var log = new RecordingLogSink();
        var opener = new UrlOpener(null, new DebugLog(log));

        Assert.False(opener.Open("https://example.com"));
        Assert.Contains("no program to open addresses", Assert.Single(log.Lines));
        Assert.Throws<ArgumentException>(() => new UrlOpener(Name, new DebugLog()));
    }
}
