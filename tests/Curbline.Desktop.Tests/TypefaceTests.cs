using Curbline.Desktop.Rendering;
using Xunit.Abstractions;

namespace Curbline.Desktop.Tests;

/// <summary>Interface text on a machine with no DejaVu Sans: set in the typeface the game carries, smooth and in the same places.</summary>
public class TypefaceTests(ITestOutputHelper output)
{
    [Fact]
    public void The_carried_typeface_holds_a_regular_and_a_bold_font_file()
    {
        foreach (var file in (string[])[CarriedTypeface.RegularFile, CarriedTypeface.BoldFile])
        {
            var font = CarriedTypeface.Font(file);
            Assert.NotNull(font);
            // A TrueType file starts with its version, 1.0.
            Assert.Equal([0, 1, 0, 0], font[..4]);
        }
    }

    [WindowFact]
    public void Without_system_fonts_the_settings_panel_is_lettered_in_the_carried_typeface_in_the_same_places()
    {
        using var work = new ScratchFolder();
        string noFonts = Directory.CreateDirectory(Path.Combine(work.Path, "no-fonts")).FullName;
        var system = Screenshot(work, "system", new Dictionary<string, string>());
        var carried = Screenshot(work, "carried", new Dictionary<string, string> { [FontSet.FoldersVariable] = noFonts });

        Assert.Contains("interface text uses the Inter typeface the game carries", File.ReadAllText(Path.Combine(work.Path, "carried", "curbline.log")));
        // The panel's title, "Settings", is lettered in white.
        var title = Enumerable.Range(25, 45).SelectMany(y => Enumerable.Range(130, 130).Select(x => carried.Pixel(x, y)));
        Assert.True(title.Count(p => Math.Min(p.R, Math.Min(p.G, p.B)) > 235) > 300, "the title has hardly any white lettering");
        // Another typeface changes the letters and nothing else: the panel, its controls and the scene stay put.
        int differing = Enumerable.Range(0, system.Width * system.Height).Count(i => system.Pixel(i % system.Width, i / system.Width) != carried.Pixel(i % system.Width, i / system.Width));
        Assert.InRange(differing, 1, system.Width * system.Height / 12);
    }

    PngReader.Image Screenshot(ScratchFolder work, string name, Dictionary<string, string> environment)
    {
        string shot = Path.Combine(work.Path, name + ".png");
        var (exitCode, log) = GameProcess.RunInWindowWith(environment,
            "--state", "settings", "--screenshot", shot, "--mute", "--no-ads", "--seed", "7", "--data-dir", Path.Combine(work.Path, name));
        output.WriteLine(log);
        Assert.Equal(0, exitCode);
        return PngReader.Read(shot);
    }
}
