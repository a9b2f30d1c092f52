/*
 * Checks the parking verdict and the colours that go with it. SpotVerdict.Judge takes the heading
 * error in degrees and whether this stay has already warned; it keeps no memory in these tests, so
 * the caller carries that flag. Up to 10 degrees parks, 125 and above is the wrong way, and the
 * range between does neither.
 */
using Curbline.Engine.Maths;
using Curbline.Game.Driving;

namespace Curbline.Game.Tests.Driving;

public sealed class ParkingRulesTests
{
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(10f, false, true)]
    [InlineData(10.01f, false, false)]
    [InlineData(60f, false, false)]
    [InlineData(124.99f, false, false)]
    [InlineData(125f, true, false)]
    [InlineData(180f, true, false)]
    public void The_heading_is_wrong_from_125_degrees_and_parks_within_10(float degrees, bool wrongWay, bool parks)
    {
        var verdict = SpotVerdict.Judge(degrees, warnedThisStay: false);
        Assert.Equal(wrongWay, verdict.WrongWay);
        Assert.Equal(parks, verdict.Park);
        Assert.Equal(wrongWay, verdict.ShowWarning);
    }

    [Theory]
    [InlineData(new[] { 180f, 170f, 130f, 126f }, 1)]
    [InlineData(new[] { 180f, 90f, 20f, 150f }, 1)]
    [InlineData(new[] { 90f, 60f, 124f }, 0)]
    [InlineData(new[] { 124f, 125f, 124f, 125f }, 1)]
    public void Within_one_stay_the_wrong_way_warns_only_the_first_time(float[] headings, int warnings)
    {
        // Plays the caller's part by feeding the flag back in. For 180, 90, 20, 150 the first
        // heading warns, and 150 is wrong again but stays silent, although the car had turned
        // properly in between.
        bool warned = false;
        int shown = 0;
        foreach (var heading in headings)
        {
            var verdict = SpotVerdict.Judge(heading, warned);
            if (!verdict.ShowWarning) continue;
            shown++;
            warned = true;
        }
        Assert.Equal(warnings, shown);
        Assert.True(SpotVerdict.Judge(180f, warnedThisStay: true).WrongWay, "a warned car still turns the outline red");
    }

    [Theory]
    [InlineData(true, "#EB5757")]
    [InlineData(false, "#27AE60")]
    public void The_outline_is_red_only_the_wrong_way(bool wrongWay, string hex) =>
        Assert.Equal(Color.FromHex(hex), ParkingColours.Outline(wrongWay));

    /// <summary>
    /// Only exact white goes to grey. The near-white #F2F2F2 goes to white, so a line that starts
    /// in another colour joins the blink after one step.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#9E9E9E")]
    [InlineData("#9E9E9E", "#FFFFFF")]
    [InlineData("#F2F2F2", "#FFFFFF")]
    public void The_guide_line_blinks_white_to_grey_and_anything_else_back_to_white(string from, string to) =>
        Assert.Equal(Color.FromHex(to), ParkingColours.NextGuide(Color.FromHex(from)));
}
