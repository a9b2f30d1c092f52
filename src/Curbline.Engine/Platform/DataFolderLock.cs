using Microsoft.Win32.SafeHandles;

namespace Curbline.Engine.Platform;

/// <summary>
/// One game at a time keeps its progress in a data folder: each writes its whole copy, so two would undo each
/// other's saves. The holder keeps a system lock on a small file in the folder; the system drops it when the
/// process ends however it ends, so a killed game never leaves the folder locked. A game that finds the folder held
/// reads it and writes nothing (<see cref="DataFolder.ReadOnly"/>).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    internal const string FileName = ".lock";
    public const string InUse = "the data folder is in use by another Curbline";

    readonly SafeFileHandle handle;

    DataFolderLock(SafeFileHandle handle) => this.handle = handle;

    /// <summary>
    /// Takes the folder for this game, or marks it read-only when another game holds it (null then). The holder
    /// clears the temporary files a killed writer left behind.
    /// </summary>
    public static DataFolderLock? Take(DataFolder folder)
    {
        if (!UnixFile.Supported) return null;
        SafeFileHandle? handle = null;
        try
        {
            folder.EnsureExists();
            handle = OpenLockFile(folder.PathOf(FileName));
            if (!UnixFile.TryLock(handle))
            {
                handle.Dispose();
                folder.KeepReadOnly(InUse);
                return null;
            }
            ClearStrayTemporaries(folder);
            return new DataFolderLock(handle);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that can't hold the lock file can't hold progress either; its writers report that themselves.
            handle?.Dispose();
            return null;
        }
    }

    // A link where the lock file belongs is removed, never followed.
    static SafeFileHandle OpenLockFile(string path)
    {
        try
        {
            return UnixFile.OpenForLocking(path);
        }
        catch (IOException e) when (UnixFile.IsLinkRefusal(e))
        {
            File.Delete(path);
            return UnixFile.OpenForLocking(path);
        }
    }

    static void ClearStrayTemporaries(DataFolder folder)
    {
        foreach (var stray in Directory.EnumerateFiles(folder.Path, "*" + Storage.AtomicFile.TemporarySuffix))
        {
            try { File.Delete(stray); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* cleared next time */ }
        }
    }

    public void Dispose() => handle.Dispose();
}
