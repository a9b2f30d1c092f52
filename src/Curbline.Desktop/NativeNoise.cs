using System.Runtime.InteropServices;

namespace Curbline.Desktop;

/// <summary>
/// Keeps the sound system's own complaints off the terminal while the device is opened: a machine without a sound
/// card lists every card it failed to find, where the game's one line says it all.
/// </summary>
static class NativeNoise
{
    /// <summary>Runs <paramref name="open"/> with the process's error stream pointed at nothing (on Linux).</summary>
    public static void WithoutErrorStream(Action open)
    {
        if (!OperatingSystem.IsLinux())
        {
            open();
            return;
        }
        const int StandardError = 2, WriteOnly = 1;
        int saved = dup(StandardError);
        int nothing = OpenFile("/dev/null", WriteOnly);
        bool quietened = saved >= 0 && nothing >= 0 && dup2(nothing, StandardError) >= 0;
        if (nothing >= 0) Close(nothing);
        try
        {
            open();
        }
        finally
        {
            // A stream that could not be put back leaves the game's own lines with nowhere to go, so it is said.
            if (quietened && dup2(saved, StandardError) < 0) Console.Out.WriteLine("The error stream could not be restored after opening the sound device");
            if (saved >= 0) Close(saved);
        }
    }

    /// <summary>A descriptor we opened and no longer need; closing one can only fail if it was never open.</summary>
    static void Close(int fd)
    {
        if (close(fd) < 0) throw new InvalidOperationException($"descriptor {fd} was not open");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int dup2(int fd, int onto);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int OpenFile(string path, int flags);
}
