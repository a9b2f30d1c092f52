/*
 * Covers LaunchOptionsParser.Parse, which turns the argument array into a result carrying either
 * Options or an Error text. Successful parses are compared as whole LaunchOptions values, so an
 * option that changes an unrelated setting fails too. The parser judges form and range only: the
 * file paths used here need not exist.
 */
using Curbline.Desktop;
using Curbline.Game.Core.Settings;

namespace Curbline.Desktop.Tests;

public class LaunchOptionsParserTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var result = LaunchOptionsParser.Parse([]);
        Assert.Null(result.Error);
        // Relies on LaunchOptions comparing by value, since the two sides are separate instances.
        Assert.Equal(new LaunchOptions(), result.Options);
        Assert.Equal((1280, 720), (result.Options!.Width, result.Options.Height));
    }

    [Fact]
    public void Every_option_is_read_in_any_order()
    {
        // The data folder holds a space yet stays one argument, and -7 is taken as the seed's
        // value although it starts with a dash.
        var result = LaunchOptionsParser.Parse([
            "--mute", "--size", "1920x1080", "--scene", "ShowcaseNight", "--screenshot", "/tmp/shot.png",
            "--frames", "30", "--data-dir", "/tmp/data dir", "--fullscreen", "--seed", "-7",
            "--mode", "1", "--level", "3", "--no-ads", "--quality", "Low", "--frame-times", "/tmp/times.txt", "--verbose",
            "--chapter", "2", "--car", "4", "--autopilot", "--state", "car-shop", "--list-states",
        ]);

        Assert.Null(result.Error);
        // SizeChosen has no option of its own: giving --size sets it along with Width and Height.
        Assert.Equal(new LaunchOptions
        {
            Mute = true, Width = 1920, Height = 1080, Scene = "ShowcaseNight", ScreenshotFile = "/tmp/shot.png",
            Frames = 30, DataDir = "/tmp/data dir", Fullscreen = true, Seed = -7,
            Mode = 1, Level = 3, NoAds = true, SizeChosen = true, Quality = GraphicsQuality.Low, FrameTimesFile = "/tmp/times.txt", Verbose = true,
            Chapter = 2, Car = 4, Autopilot = true, State = "car-shop", ListStates = true,
        }, result.Options);
    }

    [Fact]
    public void Help_is_an_option_not_an_error()
    {
        var result = LaunchOptionsParser.Parse(["--help"]);
        Assert.True(result.Options!.ShowHelp);
    }

    /// <summary>
    /// An option name is not accepted as another option's value, as in --scene --mute. Quality "1"
    /// is refused although Enum.TryParse alone would take a number. Sizes fail when too small,
    /// incomplete, negative or too large, with 8193 already over the limit for width.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("ShowcaseNight")]
    [InlineData("--scene")]
    [InlineData("--scene", "--mute")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--screenshot")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--mode", "-1")]
    [InlineData("--mode", "parking")]
    [InlineData("--level")]
    [InlineData("--level", "-2")]
    [InlineData("--chapter", "-1")]
    [InlineData("--car", "red")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "1280x")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "-1280x720")]
    [InlineData("--size", "99999x720")]
    [InlineData("--size", "8193x720")]
    [InlineData("--size", "720x16384")]
    [InlineData("--quality")]
    [InlineData("--quality", "ultra")]
    [InlineData("--quality", "1")]
    [InlineData("--frame-times")]
    [InlineData("--input")]
    [InlineData("--input", "W")]
    [InlineData("--input", "0:W")]
    [InlineData("--input", "10:Warp")]
    [InlineData("--input", "10:5")]
    public void Bad_arguments_are_errors_that_name_the_problem(params string[] args)
    {
        var result = LaunchOptionsParser.Parse(args);
        // A failed parse gives no partly filled options, so a caller can't start the game with
        // half of its arguments.
        Assert.Null(result.Options);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }
}
