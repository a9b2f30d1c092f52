using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Curbline.Engine.Platform;

/// <summary>
/// The few file calls the runtime does not offer: opening without waiting on a pipe and without following a link,
/// asking what kind of file a handle is, and a lock the system drops when the process dies. Linux only; other
/// systems take the runtime's own calls (see <see cref="Supported"/>).
/// </summary>
internal static class UnixFile
{
    const int ReadOnly = 0x0, WriteOnly = 0x1, ReadWrite = 0x2, Create = 0x40, Append = 0x400, NonBlocking = 0x800, CloseOnExec = 0x80000;
    const int AtEmptyPath = 0x1000;
    const uint WantType = 0x1, WantSize = 0x200;
    const int TypeMask = 0xF000, RegularType = 0x8000;
    /// <summary>Read and write for the owner, read for the rest (octal 644).</summary>
    const int NewFileMode = 0x1A4;
    const int LockExclusive = 2, LockWithoutWaiting = 4;
    const int NoSuchFile = 2, NotAFolder = 20, TooManyLinks = 40, WouldBlock = 11;
    // statx's record is the same on every architecture: the mode at byte 28, the size at byte 40.
    const int StatxBytes = 256, ModeOffset = 28, SizeOffset = 40;

    /// <summary>The no-follow flag is one of the few whose value differs between architectures.</summary>
    static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    public static bool Supported => OperatingSystem.IsLinux();

    /// <summary>Opens for reading without waiting for a writer, should the path be a pipe; null when nothing is there.</summary>
    public static SafeFileHandle? OpenForReading(string path) => Open(path, ReadOnly | NonBlocking | CloseOnExec, missingIsNull: true);

    /// <summary>Opens for appending, creating the file; refuses a link and never waits on a pipe.</summary>
    public static SafeFileHandle OpenForAppending(string path) =>
        Open(path, WriteOnly | Append | Create | NoFollow | NonBlocking | CloseOnExec, missingIsNull: false)!;

    /// <summary>Opens (creating) a file to hold a lock on; refuses a link.</summary>
    public static SafeFileHandle OpenForLocking(string path) => Open(path, ReadWrite | Create | NoFollow | CloseOnExec, missingIsNull: false)!;

    /// <summary>Whether the handle is a plain file, and its size.</summary>
    public static (bool Regular, long Size) Describe(SafeFileHandle handle)
    {
        var record = new byte[StatxBytes];
        if (statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, WantType | WantSize, record) != 0)
            throw Failure("describe", "", Marshal.GetLastPInvokeError());
        int mode = BitConverter.ToUInt16(record, ModeOffset);
        return ((mode & TypeMask) == RegularType, BitConverter.ToInt64(record, SizeOffset));
    }

    /// <summary>Takes the exclusive lock without waiting; false when another open file holds it.</summary>
    public static bool TryLock(SafeFileHandle handle)
    {
        if (flock((int)handle.DangerousGetHandle(), LockExclusive | LockWithoutWaiting) == 0) return true;
        int error = Marshal.GetLastPInvokeError();
        if (error == WouldBlock) return false;
        throw Failure("lock", "", error);
    }

    /// <summary>Whether an open failed because the path is a link it was told not to follow.</summary>
    public static bool IsLinkRefusal(IOException e) => e.HResult == TooManyLinks;

    static SafeFileHandle? Open(string path, int flags, bool missingIsNull)
    {
        int descriptor = open(path, flags, NewFileMode);
        if (descriptor >= 0) return new SafeFileHandle(descriptor, ownsHandle: true);
        int error = Marshal.GetLastPInvokeError();
        if (missingIsNull && error is NoSuchFile or NotAFolder) return null;
        throw Failure("open", path, error);
    }

    static IOException Failure(string what, string path, int error) =>
        new(error == TooManyLinks ? $"Could not {what} {path}: it is a link" : $"Could not {what} {path}: {Marshal.GetPInvokeErrorMessage(error)}", error);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int descriptor, int operation);
}
