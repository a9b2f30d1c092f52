using System.ComponentModel;
using System.Diagnostics;

namespace Curbline.Engine.Platform;

/// <summary>
/// Opens web addresses with an external program (the desktop finds "xdg-open" on the PATH). The program is named by
/// its absolute path, and the address travels as a single argument of an argument list with no shell involved, so
/// nothing in it can become a command.
/// </summary>
public sealed class UrlOpener
{
    readonly string? openerProgram;
    readonly DebugLog log;

    /// <param name="openerProgram">The program's absolute path, or null when there is none: every address is then refused with a log line.</param>
    public UrlOpener(string? openerProgram, DebugLog log)
    {
        if (openerProgram != null && !Path.IsPathFullyQualified(openerProgram))
            throw new ArgumentException("The opener must be named by its absolute path", nameof(openerProgram));
        this.openerProgram = openerProgram;
        this.log = log;
    }

    /// <summary>An opener running <paramref name="programName"/> as found in the PATH's absolute folders.</summary>
    public static UrlOpener OnPath(string programName, DebugLog log) =>
        new(ProgramPath.Find(programName, Environment.GetEnvironmentVariable("PATH")), log);

    /// <summary>The launch for a safe address, or null (with a log line) when the address is refused.</summary>
    internal ProcessStartInfo? Prepare(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            // A button whose address was never filled in: nothing to open, and nothing to crash over.
            log.Line("Refused to open an empty address.");
            return null;
        }
        if (!SafeUrl.TryParse(address, out var uri))
        {
            log.Line($"Refused to open '{address.ReplaceLineEndings(" ")}': only absolute http/https addresses are allowed.");
            return null;
        }

        if (openerProgram is null)
        {
            log.Line($"Can't open {uri.AbsoluteUri}: no program to open addresses was found on the PATH.");
            return null;
        }

        // AbsoluteUri is the parser's escaped form: spaces, quotes and the like arrive percent-encoded.
        var start = new ProcessStartInfo(openerProgram) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    public bool Open(string? address)
    {
        var start = Prepare(address);
        if (start is null) return false;
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Line($"Could not run {openerProgram} to open {start.ArgumentList[0]}: {e.Message}");
            return false;
        }
    }
}
