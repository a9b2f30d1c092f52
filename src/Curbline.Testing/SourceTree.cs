namespace Curbline.Testing;

/// <summary>The repository this build came from: for tests that read its sources and tools that write them.</summary>
public static class SourceTree
{
    public static string Root { get; } = FindRoot();

    /// <summary>A path inside the repository, given relative to its root with forward slashes.</summary>
    public static string PathOf(string relative) => Path.Combine(Root, relative);

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Curbline.slnx"))) return dir.FullName;
        throw new InvalidOperationException("run outside the repository");
    }
}
