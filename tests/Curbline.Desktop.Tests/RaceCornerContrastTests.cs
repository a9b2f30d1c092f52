using System.Globalization;
using Xunit.Abstractions;

namespace Curbline.Desktop.Tests;

/// <summary>
/// At night the first corner of each chapter's first race must read from the driver's seat: screenshots of the good
/// line 80 m short of the corner, measured for how the road's edge and the walls stand out from the road.
/// </summary>
public class RaceCornerContrastTests(ITestOutputHelper output)
{
    const double LeastRatio = 3;

    // As the driving camera frames the car on the straight: the asphalt between the left kerb and the car, a band
    // across the left kerb line, and above it the walls along the pavement's back.
    static readonly Luminance.Area Road = new(0.25f, 0.40f, 0.53f, 0.58f);
    static readonly Luminance.Area EdgeBand = new(0f, 0.30f, 0.53f, 0.58f);
    static readonly Luminance.Area WallBand = new(0f, 0.30f, 0.40f, 0.48f);
    /// <summary>The kerb line is thin in its band and the walls fill part of theirs, so each is read near the band's brightest.</summary>
    const double EdgeShare = 0.98, WallShare = 0.9;

    [WindowTheory]
    // chapter, scene, frame at which the good line is 80 m from the first corner (with the tutorial's hints answering themselves)
    [InlineData(0, "ClassicNightTime", 1254)]
    [InlineData(1, "GreenNightTime", 1282)]
    [InlineData(2, "ModrenNightTime", 1198)]
    public void The_road_edge_and_the_walls_stand_out_from_the_road_at_the_first_corner(int chapter, string scene, int frame)
    {
        string work = Directory.CreateTempSubdirectory("curbline-corner-").FullName;
        try
        {
            string shot = Path.Combine(work, "corner.png");
            var (exitCode, log) = GameProcess.RunInWindow("--screenshot", shot, "--frames", frame.ToString(CultureInfo.InvariantCulture), "--mute",
                "--data-dir", Path.Combine(work, "data"), "--no-ads", "--scene", scene, "--chapter", chapter.ToString(CultureInfo.InvariantCulture),
                "--level", "0", "--car", "0", "--autopilot", "--input", scene + "+30:Enter");
            Assert.True(exitCode == 0, log);
            var image = PngReader.Read(shot);
            double road = Luminance.Percentile(image, Road, 0.5);
            double edge = Luminance.Percentile(image, EdgeBand, EdgeShare);
            double wall = Luminance.Percentile(image, WallBand, WallShare);
            output.WriteLine($"{scene}: road {road:0.000}, edge {edge:0.000} ({Luminance.Ratio(edge, road):0.0}:1), wall {wall:0.000} ({Luminance.Ratio(wall, road):0.0}:1)");
            Assert.InRange(Luminance.Ratio(edge, road), LeastRatio, double.MaxValue);
            Assert.InRange(Luminance.Ratio(wall, road), LeastRatio, double.MaxValue);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
