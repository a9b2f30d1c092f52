using Xunit.Abstractions;

namespace Curbline.Desktop.Tests;

/// <summary>Starts the real executable in a virtual display and checks that it draws a scene and exits cleanly.</summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    [WindowTheory]
    [InlineData("Showcase", "medium")]
    [InlineData("ShowcaseNight", "medium")]
    // Low quality draws the 3D view at half size into a texture of its own and stretches it under the interface.
    [InlineData("ShowcaseNight", "low")]
    public void The_showcase_renders_a_varied_picture_and_exits_cleanly(string scene, string quality)
    {
        string work = Directory.CreateTempSubdirectory("curbline-smoke-").FullName;
        try
        {
            string shot = Path.Combine(work, "shot.png");
            string[] appArgs = ["--screenshot", shot, "--frames", "30", "--mute", "--data-dir", Path.Combine(work, "data"), "--no-ads", "--scene", scene, "--quality", quality];
            var (exitCode, log) = GameProcess.RunInWindow(appArgs);
            output.WriteLine(log);

            Assert.Equal(0, exitCode);
            var image = PngReader.Read(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            // The sky and the town above, the ground and the stand below: each half is a real picture, not a fill.
            Assert.True(DistinctColours(image, 0, image.Height / 2) > 50, "the upper half is nearly flat");
            Assert.True(DistinctColours(image, image.Height / 2, image.Height) > 50, "the lower half is nearly flat");
            AssertTheInterfaceIsDrawn(image);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    [WindowFact]
    public void A_first_start_with_sound_on_asks_for_ad_consent_and_exits_cleanly()
    {
        string work = Directory.CreateTempSubdirectory("curbline-first-").FullName;
        try
        {
            string shot = Path.Combine(work, "shot.png");
            // No --mute: with no sound device the game must carry on silently.
            var (exitCode, log) = GameProcess.RunInWindow("--screenshot", shot, "--frames", "60", "--data-dir", Path.Combine(work, "data"));
            output.WriteLine(log);

            Assert.Equal(0, exitCode);
            Assert.DoesNotContain("Unhandled exception", log);
            // The question's two answers: the amber and the blue button under the panel's text.
            var image = PngReader.Read(shot);
            Assert.True(CountNear(image, 0xFF, 0xB0, 0x20) > 5000, "no amber answer button");
            Assert.True(CountNear(image, 0x2D, 0x9C, 0xDB) > 5000, "no blue answer button");
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    [WindowFact]
    public void A_named_state_opens_before_the_first_frame_and_the_run_goes_on_from_there()
    {
        string work = Directory.CreateTempSubdirectory("curbline-state-").FullName;
        try
        {
            string shot = Path.Combine(work, "shot.png");
            var (exitCode, log) = GameProcess.RunInWindow("--state", "school-pause", "--screenshot", shot, "--frames", "10", "--mute", "--no-ads",
                "--data-dir", Path.Combine(work, "data"));
            output.WriteLine(log);

            Assert.Equal(0, exitCode);
            Assert.Contains("10 frames,", log);
            // The pause panel's Resume: a wide amber button in the middle of the window, over the level.
            var image = PngReader.Read(shot);
            Assert.True(CountNear(image, 0xFF, 0xB0, 0x20) > 5000, "no amber Resume button");
            Assert.True(DistinctColours(image, 0, image.Height) > 50, "the level behind the panel is not drawn");
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    [WindowFact]
    public void Two_normal_starts_with_the_same_seed_and_script_draw_the_same_frame_of_a_level()
    {
        string work = Directory.CreateTempSubdirectory("curbline-replay-").FullName;
        try
        {
            // Keyed to the scenes' first frames, so the script does not care how long the start took: Play once the
            // main screen is in, the garage view's confirm, the first mode card once the mode screen is, then the
            // grid's Play once the panel loading overlay has counted and its levels show.
            const string script = "MainMenu+240:Enter,MainMenu+242:-Enter,MainMenu+300:Enter,MainMenu+302:-Enter,MainMenu+440:Enter,"
                + "MainMenu+442:-Enter,MainMenu+820:Enter,MainMenu+822:-Enter,GamePlay+150:W";
            var shots = new List<byte[]>();
            for (int run = 0; run < 2; run++)
            {
                string shot = Path.Combine(work, $"shot{run}.png"), data = Path.Combine(work, $"data{run}");
                var (exitCode, log) = GameProcess.RunInWindow("--screenshot", shot, "--frames", "1290", "--mute", "--no-ads", "--seed", "5",
                    "--data-dir", data, "--input", script);
                output.WriteLine(log);
                Assert.Equal(0, exitCode);
                Assert.Contains("User_Entered_DrivingSchool_GamePlay", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
                shots.Add(File.ReadAllBytes(shot));
            }
            Assert.Equal(shots[0], shots[1]);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    static int CountNear(PngReader.Image image, int r, int g, int b)
    {
        int count = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var p = image.Pixel(x, y);
                if (Math.Abs(p.R - r) <= 4 && Math.Abs(p.G - g) <= 4 && Math.Abs(p.B - b) <= 4) count++;
            }
        return count;
    }

    /// <summary>
    /// The overlay at 1280 x 720 (two thirds of its 1920 x 1080 layout): the title panel's white lettering on dark
    /// glass, softened at the letters' edges, and the Drive button's solid amber bottom right.
    /// </summary>
    static void AssertTheInterfaceIsDrawn(PngReader.Image image)
    {
        int lettering = 0, glass = 0;
        var shades = new HashSet<int>();
        for (int y = 40; y < 136; y++)
            for (int x = 40; x < 316; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (Math.Min(r, Math.Min(g, b)) > 235) lettering++;
                if (Math.Max(r, Math.Max(g, b)) < 70) glass++;
                shades.Add(r << 16 | g << 8 | b);
            }
        Assert.True(lettering > 500, $"only {lettering} white pixels in the title panel");
        Assert.True(glass > 5000, $"only {glass} dark pixels in the title panel");
        Assert.True(shades.Count > 40, $"only {shades.Count} colours in the title panel");

        var amber = image.Pixel(1030, 656);
        Assert.True(Math.Abs(amber.R - 0xFF) <= 3 && Math.Abs(amber.G - 0xB0) <= 3 && Math.Abs(amber.B - 0x20) <= 3, $"the Drive button shows {amber}");
    }

    static int DistinctColours(PngReader.Image image, int fromRow, int toRow)
    {
        var colours = new HashSet<int>();
        for (int y = fromRow; y < toRow; y += 3)
            for (int x = 0; x < image.Width; x += 3)
            {
                var (r, g, b) = image.Pixel(x, y);
                colours.Add(r << 16 | g << 8 | b);
            }
        return colours.Count;
    }
}
