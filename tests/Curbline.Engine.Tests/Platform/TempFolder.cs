using Curbline.Engine.Platform;

namespace Curbline.Engine.Tests.Platform;

/// <summary>A scratch folder per test, removed afterwards; <see cref="Data"/> points at a not-yet-created data folder inside it.</summary>
sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("curbline-test-").FullName;

    public string DataPath => Path.Combine(Root, "data");

    public DataFolder Data => new(DataPath);

    /// <summary>Puts a plain file where the data folder should be, so nothing can be created or written inside it.</summary>
    public void BlockDataFolder()
    {
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
        File.WriteAllText(DataPath, "in the way");
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
