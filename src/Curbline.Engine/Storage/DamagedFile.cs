using System.Globalization;
using Curbline.Engine.Platform;

namespace Curbline.Engine.Storage;

/// <summary>
/// What becomes of a kept file that could not be read whole: the original goes beside it as
/// <c>name.corrupt-&lt;UTC time&gt;</c>, so a player's progress can still be rescued by hand, before the repaired file
/// replaces it. Nothing is moved or copied in a folder another game holds.
/// </summary>
public static class DamagedFile
{
    /// <summary>Copies the damaged bytes aside; returns the copy's path, or null (with why) when none was kept.</summary>
    public static string? KeepCopy(DataFolder folder, string fileName, byte[] original, out string? problem)
    {
        problem = folder.ReadOnly ? DataFolderLock.InUse : null;
        if (folder.ReadOnly) return null;
        var aside = AsideName(fileName);
        problem = folder.Replace(aside, original);
        return problem is null ? folder.PathOf(aside) : null;
    }

    /// <summary>
    /// Renames a file that can't even be read (a folder, a pipe, a file too large) aside, which needs no read access,
    /// so later saves can't overwrite it; returns the new path, or null (with why) when it stays where it is.
    /// </summary>
    public static string? MoveAside(DataFolder folder, string fileName, out string? problem)
    {
        problem = folder.ReadOnly ? DataFolderLock.InUse : null;
        if (folder.ReadOnly) return null;
        var path = folder.PathOf(fileName);
        var aside = folder.PathOf(AsideName(fileName));
        try
        {
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null) Directory.Move(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    static string AsideName(string fileName) =>
        $"{fileName}.corrupt-{WallClock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}";
}
