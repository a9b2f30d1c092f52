/*
 * Measures how well the texts of the splash and loading screens stand out from the ground behind
 * them. Texts gathers each UIText under a screen's root with that screen's ground colour, and
 * Contrast turns each pair into a ratio. The formula has its own test with known colour pairs, so
 * a failure there points at the arithmetic and not at a screen.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Tests.Driving;
using Curbline.Testing;

namespace Curbline.Game.Tests.Scenes;

/// <summary>The splash, loading and stand-in screens' texts against their own opaque ground meet 4.5:1.</summary>
public class ContrastTests
{
    const double Needed = 4.5;

    [Fact]
    public void The_splash_and_the_loading_screens_read_at_a_contrast_of_at_least_4_5_to_1()
    {
        var found = new List<(string, UIText, Color)>();
        using (var game = new HeadlessGame(noAds: false))
        {
            game.Boot();
            game.WaitForMusic();
            Assert.Equal(SceneNames.Start, game.World.Scenes.ActiveName);
            found.AddRange(Texts("splash", game.World.Scenes.Active.Find("Canvas")!, UIStyle.Backdrop));
        }
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0);
        found.AddRange(Texts("level loading", level.Manager.loadingPanel!, level.Manager.loadingPanel!.Require<UIImage>().Color));

        // Assert.All passes on an empty list, so this count keeps the test from succeeding when no
        // texts were found.
        Assert.True(found.Count >= 3, "too few texts found");
        Assert.All(found, f => Assert.True(Contrast(f.Item2.Color, f.Item3) >= Needed,
            $"{f.Item1} '{f.Item2.Text}': {Contrast(f.Item2.Color, f.Item3):0.00}:1"));
    }

    /// <summary>
    /// The two greys lie on either side of the 4.5 limit. White on black gives (1 + 0.05) / (0 +
    /// 0.05) = 21.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#767676", "#FFFFFF", 4.54)]
    [InlineData("#777777", "#FFFFFF", 4.48)]
    public void Contrast_follows_the_relative_luminance_formula(string a, string b, double expected) =>
        Assert.Equal(expected, Contrast(Color.FromHex(a), Color.FromHex(b)), 2);

    static IEnumerable<(string, UIText, Color)> Texts(string screen, SceneObject root, Color ground) =>
        root.SelfAndDescendants().Select(o => o.Get<UIText>()).OfType<UIText>().Select(t => (screen, t, ground));

    /// <summary>The contrast ratio of a text (blended onto the ground by its alpha) against an opaque ground.</summary>
    static double Contrast(Color text, Color ground)
    {
        // Blending comes before the luminance, on the encoded channel values: white at alpha 0.5
        // over black is seen as 0.5, which gives about 5.28 and not 21.
        var seen = new Color(Blend(text.R, ground.R, text.A), Blend(text.G, ground.G, text.A), Blend(text.B, ground.B, text.A));
        double a = Luminance(seen), b = Luminance(ground);
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    static float Blend(float over, float under, float alpha) => over * alpha + under * (1 - alpha);

    static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary>
    /// Undoes the sRGB encoding of a channel from 0 to 1, with a straight line near black and a
    /// power curve above it; 0.5 becomes about 0.214.
    /// </summary>
    static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
