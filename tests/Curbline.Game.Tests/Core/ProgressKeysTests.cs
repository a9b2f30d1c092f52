/*
 * Pins the exact text of the storage keys built from numbers and names, since a key that came out
 * differently would no longer find the progress saved under it.
 */
using Curbline.Game.Core;

namespace Curbline.Game.Tests.Core;

public class ProgressKeysTests
{
    public static TheoryData<string, string> Keys() => new()
    {
        { ProgressKeys.ModeLevels(1), "Mode1Levels" },
        { ProgressKeys.ModeLevels(12), "Mode12Levels" },
        { ProgressKeys.ModeUnlock(0), "M0" },
        { ProgressKeys.Chapter(2), "Chap2" },
        { ProgressKeys.ChapterLevels(10), "Chap10Levels" },
        { ProgressKeys.RacingCar(3), "RacingCar3" },
        { ProgressKeys.Vehicle(0), "Vehicle0" },
        { ProgressKeys.Material("Body"), "BodyMaterial" },
        { ProgressKeys.RacingSlectedCar, "RacingSlectedCar" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Numbered_keys_append_plain_decimals(string built, string expected) => Assert.Equal(expected, built);

    [Fact]
    public void Numbers_ignore_the_players_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Formatting an int takes its minus sign from the current culture, so Chapter(-1) can
            // reveal a culture-dependent key even where positive numbers look the same.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Assert.Equal("Mode1Levels", ProgressKeys.ModeLevels(1));
            Assert.Equal("Chap-1", ProgressKeys.Chapter(-1));
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests, so it is put
            // back even when an assertion throws.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }
}
