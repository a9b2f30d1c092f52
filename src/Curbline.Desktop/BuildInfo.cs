using System.Reflection;

namespace Curbline.Desktop;

/// <summary>
/// Which build this is: the version, and the commit it was built from, which the build stamps into the assembly's
/// informational version ("1.0.0+commit") when it has the repository's history to read it from.
/// </summary>
static class BuildInfo
{
    const string NoCommit = "unknown commit";
    const int ShortCommitLength = 12;

    static readonly string Stamped =
        typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    public static string Version => Split(Stamped).Version;

    public static string Commit => Split(Stamped).Commit;

    /// <summary>One line naming the build, as --version prints it and every log starts with it.</summary>
    public static string Describe => $"Curbline {Version} ({Commit})";

    internal static (string Version, string Commit) Split(string stamped)
    {
        int plus = stamped.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0) return (stamped, NoCommit);
        var commit = stamped[(plus + 1)..];
        return (stamped[..plus], commit.Length > ShortCommitLength ? commit[..ShortCommitLength] : commit);
    }
}
