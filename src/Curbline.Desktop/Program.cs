/*
 * Runs the first request that matches, in a fixed order: a command line that doesn't parse, then
 * the options that print or write something and exit, and last the game itself.
 */
using Curbline.Testing.States;
using Raylib_cs;

namespace Curbline.Desktop;

static class Program
{
    /// <summary>
    /// Exits with 2 when the options are refused, 1 when the desktop entry can't be written, 0 when
    /// a one-off request is done, and otherwise with what the host returns.
    /// </summary>
    static int Main(string[] args)
    {
        var parsed = LaunchOptionsParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine(BuildInfo.Describe);
            return 0;
        }
        if (options.DesktopEntryFolder is { } folder)
        {
            // The window library's messages about the file it saves are a developer's, as everywhere else.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            if (DesktopEntry.Write(folder) is { } failure)
            {
                Console.Error.WriteLine($"--write-desktop-entry: {failure}");
                return 1;
            }
            Console.WriteLine($"Wrote {DesktopEntry.EntryFile} and {DesktopEntry.IconFile} in {Path.GetFullPath(folder)}");
            return 0;
        }
        if (options.ListStates)
        {
            foreach (var name in StateCatalogue.Names) Console.WriteLine(name);
            return 0;
        }
        // Comes after the one-off requests, so a problem found here doesn't stop help or the state
        // list from printing.
        if (LaunchOptionsCheck.Problem(options) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        return DesktopHost.Run(options);
    }
}
