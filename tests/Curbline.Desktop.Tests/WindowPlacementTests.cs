using Curbline.Game.Core.Settings;
using Screen = Curbline.Desktop.WindowPlacement.Screen;

namespace Curbline.Desktop.Tests;

/// <summary>A remembered window comes back wholly on a screen that exists now.</summary>
public class WindowPlacementTests
{
    static readonly Screen Left = new(0, 0, 1920, 1080), Right = new(1920, 0, 2560, 1440);

    // kept place; where it comes back with the two screens above
    public static TheoryData<WindowPlace, WindowPlace> OnTwoScreens() => new()
    {
        { new(100, 80, 1280, 720), new(100, 80, 1280, 720) },          // where it was
        { new(2100, 200, 1600, 900), new(2100, 200, 1600, 900) },      // on the second screen
        { new(1500, 100, 1280, 720), new(1920, 100, 1280, 720) },      // its centre on the second: moved wholly onto it
        { new(5000, 3000, 1280, 720), new(640, 360, 1280, 720) },      // off every screen: on the first, pulled in
        { new(-50, -40, 4000, 3000), new(0, 0, 1920, 1080) },          // larger than its screen: the screen's size
        { new(10, 10, 200, 100), new(10, 10, GameWindow.MinWidth, GameWindow.MinHeight) }, // below the least size
    };

    [Theory]
    [MemberData(nameof(OnTwoScreens))]
    public void A_kept_place_is_clamped_to_the_screen_under_its_centre_or_the_first(WindowPlace kept, WindowPlace expected) =>
        Assert.Equal(expected, WindowPlacement.OnScreens(kept, [Left, Right], GameWindow.MinWidth, GameWindow.MinHeight));

    [Fact]
    public void With_the_second_screen_unplugged_a_window_kept_there_comes_back_on_the_first() =>
        Assert.Equal(new WindowPlace(640, 200, 1280, 720),
            WindowPlacement.OnScreens(new WindowPlace(2100, 200, 1280, 720), [Left], GameWindow.MinWidth, GameWindow.MinHeight));

    [Fact]
    public void Without_any_screen_nothing_is_moved() =>
        Assert.Null(WindowPlacement.OnScreens(new WindowPlace(0, 0, 1280, 720), [], GameWindow.MinWidth, GameWindow.MinHeight));
}
