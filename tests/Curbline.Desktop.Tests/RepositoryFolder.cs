namespace Curbline.Desktop.Tests;

/// <summary>The checkout the tests were built from, for tests that read its sources and project files.</summary>
static class RepositoryFolder
{
    public static string Root { get; } = Find();

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Curbline.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
