using Curbline.Engine.Platform;

namespace Curbline.Engine.Tests.Platform;

/// <summary>A scratch folder per test, removed afterwards; <see cref="Data"/> points at a not-yet-created data folder inside it.</summary>
sealed class TempFolder : IDisposable
{
    const string MemoryBackedFolder = "/dev/shm";

    public TempFolder(bool inMemory = false) =>
        Root = inMemory && Directory.Exists(MemoryBackedFolder)
            ? Directory.CreateDirectory(Path.Combine(MemoryBackedFolder, "curbline-test-" + Guid.NewGuid().ToString("N"))).FullName
            : Directory.CreateTempSubdirectory("curbline-test-").FullName;

    /// <summary>The scratch folder; with inMemory, on a memory-backed file system where it exists, so that thousands of flushed saves stay quick.</summary>
    public string Root { get; }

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
