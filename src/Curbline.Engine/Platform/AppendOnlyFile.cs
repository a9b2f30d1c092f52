using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Curbline.Engine.Platform;

/// <summary>
/// Opens a file that every write lands at the end of, whoever else writes to it. The runtime's own append mode
/// writes at the position it remembers, so two games logging to one file overwrote each other's lines; on Linux the
/// file is opened in the system's append mode instead, where each write goes whole to the end.
/// </summary>
static class AppendOnlyFile
{
    const int WriteOnly = 0x1, Create = 0x40, Append = 0x400, CloseOnExec = 0x80000;
    const int ReadWriteByOwnerReadByOthers = 0x1A4; // 0644

    /// <summary>An unbuffered stream, so each <see cref="Stream.Write(byte[], int, int)"/> is one write to the file.</summary>
    public static FileStream Open(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        int fd = open(path, WriteOnly | Create | Append | CloseOnExec, ReadWriteByOwnerReadByOthers);
        if (fd < 0) throw new IOException($"could not open {path} for appending (error {Marshal.GetLastPInvokeError()})");
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write, bufferSize: 0);
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
}
