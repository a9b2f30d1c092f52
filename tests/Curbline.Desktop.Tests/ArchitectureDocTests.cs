using System.Text.RegularExpressions;
using Curbline.Testing;

namespace Curbline.Desktop.Tests;

/// <summary>
/// The code in docs/architecture.md is real: every line of each C# block (its trailing comments and the "// …" gap
/// lines aside) appears, in the same order, in one source file of the repository.
/// </summary>
public partial class ArchitectureDocTests
{
    [Fact]
    public void Every_snippet_in_the_architecture_notes_is_taken_from_real_code()
    {
        var root = SourceTree.Root;
        var sources = new[] { "src", "tests", "bench" }
            .SelectMany(dir => Directory.EnumerateFiles(Path.Combine(root, dir), "*.cs", SearchOption.AllDirectories))
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !path.EndsWith(nameof(ArchitectureDocTests) + ".cs", StringComparison.Ordinal))
            .Select(path => (path, lines: File.ReadAllLines(path).Select(Code).ToArray()))
            .ToList();

        var snippets = CSharpBlock().Matches(File.ReadAllText(Path.Combine(root, "docs", "architecture.md")));
        Assert.NotEmpty(snippets);
        var strays = snippets
            .Select(m => m.Groups[1].Value.Split('\n').Select(Code).Where(line => line.Length > 0).ToArray())
            .Where(snippet => !sources.Any(source => ContainsInOrder(source.lines, snippet)))
            .Select(snippet => string.Join(" / ", snippet))
            .ToList();
        Assert.True(strays.Count == 0, "snippets found in no source file:\n" + string.Join("\n", strays));
    }

    // A line's code with its indentation and trailing comment dropped.
    static string Code(string line)
    {
        var code = line.Trim();
        int comment = code.IndexOf("//", StringComparison.Ordinal);
        // An even number of quotes before the slashes means they stand outside a string. In
        // Split("//") one quote precedes them, so the line is kept whole.
        if (comment >= 0 && code[..comment].Count(c => c == '"') % 2 == 0) code = code[..comment].TrimEnd();
        return code;
    }

    static bool ContainsInOrder(string[] file, string[] snippet)
    {
        // Taking the first match each time is enough: for the snippet a, b and the file a, x, b,
        // next goes 0, 1, 1, 2 and equals the length.
        int next = 0;
        foreach (var line in file)
            if (next < snippet.Length && line == snippet[next]) next++;
        return next == snippet.Length;
    }

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy group stops at the first closing
    /// fence, so two blocks aren't joined into one.
    /// </summary>
    [GeneratedRegex(@"```csharp\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex CSharpBlock();
}
