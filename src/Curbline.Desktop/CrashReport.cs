using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Curbline.Engine.Platform;

namespace Curbline.Desktop;

/// <summary>
/// What an unhandled exception on any thread leaves behind: a crash-&lt;time&gt;.txt in the data folder with the
/// build, the machine, the exception and the last lines logged, its path on the error stream in one line, and an
/// exit with <see cref="ExitCode"/>. A window library that can't be loaded is told in one sentence instead, since
/// nothing in the game went wrong.
/// </summary>
sealed class CrashReport
{
    /// <summary>The exit code of a crash: the game's own fault, in the system's usual numbering.</summary>
    public const int ExitCode = 70;
    /// <summary>The exit code when the window library itself is missing.</summary>
    public const int NoNativeLibraryCode = 4;

    readonly DataFolder folder;
    readonly LogTail tail;
    readonly DebugLog log;
    int reported;

    CrashReport(DataFolder folder, LogTail tail, DebugLog log)
    {
        this.folder = folder;
        this.tail = tail;
        this.log = log;
    }

    /// <summary>The graphics driver, once the window is open; "not yet known" before.</summary>
    public string Renderer { get; set; } = "not yet known";

    /// <summary>From here on, an exception nothing catches, on any thread, ends the run with a report.</summary>
    public static CrashReport Install(DataFolder folder, LogTail tail, DebugLog log)
    {
        var report = new CrashReport(folder, tail, log);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => report.Crash((Exception)e.ExceptionObject);
        return report;
    }

    /// <summary>Reports <paramref name="exception"/> and ends the process; a second crash while the first is reported waits for it.</summary>
    void Crash(Exception exception)
    {
        if (Interlocked.Exchange(ref reported, 1) == 1) Thread.Sleep(Timeout.Infinite);
        if (MissingNativeLibrary(exception) is { } missing)
        {
            Console.Error.WriteLine($"Curbline could not load its window library ({LibraryName(missing)}); the download may be damaged, so fetch it again.");
            Environment.Exit(NoNativeLibraryCode);
        }
        var moment = DateTime.Now;
        log.Line($"Crashed: {exception.GetType().Name}: {exception.Message}");
        var text = Text(exception, moment);
        var path = folder.PathOf($"crash-{moment.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.txt");
        try
        {
            folder.EnsureExists();
            File.WriteAllText(path, text, new UTF8Encoding(false));
            Console.Error.WriteLine($"Curbline crashed; the report is in {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Curbline crashed ({exception.GetType().Name}: {exception.Message}) and could not write its report ({e.Message})");
        }
        Environment.Exit(ExitCode);
    }

    string Text(Exception exception, DateTime moment)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{BuildInfo.Describe} crashed at {moment.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Version: {BuildInfo.Version}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Commit: {BuildInfo.Commit}");
        text.AppendLine(CultureInfo.InvariantCulture, $"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})");
        text.AppendLine(CultureInfo.InvariantCulture, $".NET: {RuntimeInformation.FrameworkDescription}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Renderer: {Renderer}");
        text.AppendLine();
        text.AppendLine(exception.ToString());
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"The log's last lines (at most {DesktopLog.TailLines}):");
        foreach (var line in tail.Lines) text.AppendLine(line);
        return text.ToString();
    }

    /// <summary>The library's name, which the runtime's message gives in quotes among advice for a developer.</summary>
    static string LibraryName(DllNotFoundException missing) =>
        missing.Message.Split('\'') is { Length: >= 3 } parts ? parts[1] : "a native library";

    static DllNotFoundException? MissingNativeLibrary(Exception? exception)
    {
        for (; exception != null; exception = exception.InnerException)
            if (exception is DllNotFoundException missing) return missing;
        return null;
    }
}
