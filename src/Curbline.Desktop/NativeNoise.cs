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
        if (saved < 0 || nothing < 0)
        {
            open();
            return;
        }
        dup2(nothing, StandardError);
        close(nothing);
        try
        {
            open();
        }
        finally
        {
            dup2(saved, StandardError);
            close(saved);
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int dup2(int fd, int onto);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int OpenFile(string path, int flags);
}
