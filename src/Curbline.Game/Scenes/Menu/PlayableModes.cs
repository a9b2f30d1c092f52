using Curbline.Game.Core;
using Curbline.Game.Scenes.Parking;
using Curbline.Game.Scenes.School;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The modes the mode screen offers until its full grids arrive, in order; racing follows them and opens the racing menu.</summary>
public static class PlayableModes
{
    public static readonly IReadOnlyList<MenuMode> Playable =
    [
        new("Driving school", ModeNumbers.DrivingSchool, SceneNames.ForMode(ModeNumbers.DrivingSchool), SchoolLevels.All.Count,
            AnalyticsEvents.SelectSchoolDrivingMode),
        new("Parking", ModeNumbers.Parking, SceneNames.ForMode(ModeNumbers.Parking), ParkingLevels.All.Count, AnalyticsEvents.SelectParkingMode),
        new("Steering", ModeNumbers.Steering, SceneNames.ForMode(ModeNumbers.Steering), ParkingLevels.All.Count, AnalyticsEvents.SelectSteeringMode),
        new("Free drive", ModeNumbers.FreeDrive, SceneNames.ForMode(ModeNumbers.FreeDrive), 0, AnalyticsEvents.SelectFreeMode),
        // The puzzle keeps its own level progress; its button logs the free-drive choice, as the mode screen's does.
        new("Traffic jam", ModeNumbers.TrafficJam, SceneNames.ForMode(ModeNumbers.TrafficJam), 0, AnalyticsEvents.SelectFreeMode),
    ];
}
