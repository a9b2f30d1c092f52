using System.Text.RegularExpressions;
using Curbline.Testing;

namespace Curbline.Desktop.Tests;

/// <summary>
/// Inside the game, code uses what lies beneath it: start-up knows the scenes, the scene builders know the features,
/// and the features build on Core and Content. Read from the game's sources: a file uses a folder when it names the
/// folder's namespace in a using, in a full name, or as a short qualifier (<c>Scenes.StartScene</c>). A folder is
/// named by its namespace under Curbline.Game (the Camera folder's is Cameras).
/// </summary>
public partial class FeatureDirectionTests
{
    static readonly string[] Features = ["Audio", "Cameras", "Decor", "Driving", "Garage", "Menus", "Racing", "Replays", "TrafficJam"];
    static readonly string[] AboveTheFeatures = ["Scenes", "Startup"];
    static readonly string[] AboveAndMenus = ["Menus", .. AboveTheFeatures];

    /// <summary>Each folder and the folders its code may not use; only start-up may use everything.</summary>
    public static TheoryData<string, string[]> ForbiddenUses => new()
    {
        { "Core", [.. Features, .. AboveTheFeatures] },
        { "Content", [.. Features, .. AboveTheFeatures] },
        { "Audio", AboveAndMenus },
        { "Cameras", AboveAndMenus },
        { "Decor", AboveAndMenus },
        { "Driving", AboveAndMenus },
        { "Garage", AboveAndMenus },
        { "Racing", AboveAndMenus },
        { "Replays", AboveAndMenus },
        { "TrafficJam", AboveAndMenus },
        { "Menus", AboveTheFeatures },
        { "Scenes", ["Startup"] },
    };

    /// <summary>Files that still run against the direction, what they reach up to, and why.</summary>
    static readonly (string File, string Uses, string Why)[] Exceptions =
    [
        ("Audio/CarMixerVolume.cs", "Scenes", "names the car mixer's volume parameter where the start scene makes the mixer"),
        ("Audio/SettingManager.cs", "Menus", "the settings panel is a menu dialog and plays the menu's button sounds"),
        ("Camera/CameraDrag.cs", "Menus", "the showroom drag swaps the menu between its resting view and the orbit view"),
        ("Garage/CarSelection.cs", "Menus", "the car shop is a menu screen: it plays the menu's sounds and leaves behind its interstitial"),
        ("Garage/VehicleSelection.cs", "Menus", "the garage view is part of the main screen and refreshes the menu's coin display"),
        ("Racing/RacingMode.cs", "Menus", "the racing menu is a menu screen kept with racing: it changes screens through the main menu"),
        ("Menus/HousePromotions.cs", "Startup", "a promotion opens its mode's next level the way the command line does"),
    ];

    [Theory]
    [MemberData(nameof(ForbiddenUses))]
    public void A_folder_uses_none_of_the_folders_above_it(string folder, string[] forbidden)
    {
        var wrongWay = GameSources.Where(s => s.Folder == folder)
            .SelectMany(s => s.Uses.Intersect(forbidden).Where(used => !IsExcused(s.File, used)).Select(used => $"{s.File} uses {used}"))
            .ToList();
        Assert.True(wrongWay.Count == 0, "code running the wrong way:\n" + string.Join("\n", wrongWay));
    }

    [Fact]
    public void Every_folder_but_start_up_has_a_rule_and_every_exception_is_still_needed()
    {
        var rules = ForbiddenUses.ToDictionary(row => (string)row[0], row => (string[])row[1]);
        Assert.Equal(GameSources.Select(s => s.Folder).Where(f => f != "Startup").Distinct().Order(), rules.Keys.Order());

        var stale = Exceptions.Where(e => GameSources.SingleOrDefault(s => s.File == e.File) is not { } source
                || !source.Uses.Contains(e.Uses) || !rules[source.Folder].Contains(e.Uses))
            .Select(e => $"{e.File} ({e.Uses})")
            .ToList();
        Assert.True(stale.Count == 0, "exceptions no longer needed:\n" + string.Join("\n", stale));
    }

    static bool IsExcused(string file, string used) => Exceptions.Any(e => e.File == file && e.Uses == used);

    /// <summary>One source file of the game: its path under the game's folder, its folder, and the other folders it uses.</summary>
    sealed record Source(string File, string Folder, IReadOnlySet<string> Uses);

    static readonly IReadOnlyList<Source> GameSources = ReadGameSources();

    static List<Source> ReadGameSources()
    {
        var root = Path.Combine(SourceTree.Root, "src", "Curbline.Game");
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(path => (file: Path.GetRelativePath(root, path).Replace('\\', '/'), code: CommentOrLiteral().Replace(File.ReadAllText(path), " ")))
            .Where(f => !f.file.StartsWith("obj/", StringComparison.Ordinal) && !f.file.StartsWith("bin/", StringComparison.Ordinal))
            .Select(f => (f.file, f.code, folder: GameNamespace().Match(f.code).Groups[1].Value))
            .ToList();
        var folders = files.Select(f => f.folder).Distinct().ToList();
        // Inside Curbline.Game a sibling folder's namespace can be named on its own: Scenes.StartScene.
        var shortName = new Regex($@"(?<![\w.])({string.Join("|", folders)})\.(?=[A-Z])");
        return files.Select(f => new Source(f.file, f.folder,
                FullName().Matches(f.code).Concat(shortName.Matches(f.code)).Select(m => m.Groups[1].Value).Where(used => used != f.folder).ToHashSet()))
            .ToList();
    }

    [GeneratedRegex(@"^namespace Curbline\.Game\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex GameNamespace();

    [GeneratedRegex(@"\bCurbline\.Game\.(\w+)")]
    private static partial Regex FullName();

    // Comments, strings and characters, dropped before reading names: a word in a comment is no use of a folder.
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])+'", RegexOptions.Singleline)]
    private static partial Regex CommentOrLiteral();
}
