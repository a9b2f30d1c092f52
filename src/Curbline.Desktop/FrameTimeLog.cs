using System.Diagnostics;
using System.Globalization;

namespace Curbline.Desktop;

/// <summary>
/// Each shown frame's wall time, draw count and the process's processor time so far (all threads, from /proc), written
/// out when the run ends so a benchmark can read them.
/// </summary>
sealed class FrameTimeLog
{
    const double Mb = 1024.0 * 1024.0;
    readonly List<(double Ms, int Draws, double CpuMs)> frames = [];
    long last = Stopwatch.GetTimestamp();

    /// <summary>Call once a frame, after it is shown.</summary>
    public void FrameShown(int draws)
    {
        long now = Stopwatch.GetTimestamp();
        frames.Add((Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, draws, ProcessorMilliseconds()));
        last = now;
    }

    /// <summary>User and system time of every thread so far; the clock ticks of /proc are a hundredth of a second.</summary>
    static double ProcessorMilliseconds()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        string stat = File.ReadAllText("/proc/self/stat");
        // Fields after the command name, which is in brackets and may hold spaces: utime and stime are the 12th and 13th.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
    }

    /// <summary>
    /// A first line with the process's peak resident memory in MB and the managed heap's share of it at exit, then
    /// one line per frame: milliseconds, draws and processor milliseconds so far. Returns false, with one line on the
    /// error stream, when the file can't be written.
    /// </summary>
    public bool Save(string path)
    {
        try
        {
            var file = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var writer = new StreamWriter(file);
            using var process = Process.GetCurrentProcess();
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak-resident-mb {process.PeakWorkingSet64 / Mb:0} managed-heap-mb {GC.GetGCMemoryInfo().TotalCommittedBytes / Mb:0}"));
            foreach (var (ms, draws, cpu) in frames) writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ms:0.###} {draws} {cpu:0}"));
            writer.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the frame times to '{path}': {e.Message}");
            return false;
        }
    }
}
