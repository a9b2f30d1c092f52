using Curbline.Game.Content.Pictures;
using Curbline.Game.Core;
using Curbline.Game.Startup;
using Curbline.Packages.Ads;
using Look = Curbline.Game.Content.Pictures.PromotionPictures.Look;

namespace Curbline.Game.Menus;

/// <summary>
/// The game's own promotions for the ads service, each with its picture, and where its button goes. A driving mode
/// opens at the player's next level once it is unlocked; a locked one, and the others, open the menu, where a locked
/// mode's card offers its video.
/// </summary>
public static class HousePromotions
{
    public static HouseAd[] All() =>
    [
        new("Night racing", "Three night tracks, ten races each", SceneNames.MainMenu, () => PromotionPictures.Get(Look.Night), "Race now"),
        new("Parking", "Find the spot and park it straight", Target(ModeNumbers.Parking), () => PromotionPictures.Get(Look.Parking)),
        new("Driving school", "Learn the rules of the road, one lesson at a time", Target(ModeNumbers.DrivingSchool), () => PromotionPictures.Get(Look.School)),
        new("Free drive", "The whole town is yours", Target(ModeNumbers.FreeDrive), () => PromotionPictures.Get(Look.Town), "Drive now"),
        new("Traffic jam", "Slide the cars and free the red one", SceneNames.MainMenu, () => PromotionPictures.Get(Look.Jam)),
    ];

    static string Target(int mode) => "mode:" + mode;

    /// <summary>Goes where a chosen promotion points: an unlocked driving mode at the next level to play, else the menu or the scene named.</summary>
    public static void Open(Engine.Core.World world, HouseAd ad)
    {
        if (!ad.Target.StartsWith("mode:", StringComparison.Ordinal))
        {
            world.Scenes.Load(ad.Target);
            return;
        }
        int mode = int.Parse(ad.Target["mode:".Length..], System.Globalization.CultureInfo.InvariantCulture);
        if (ModeUnlockIndex.OfMode(mode) is { } lockIndex && !ModeSelection.IsUnlocked(lockIndex))
        {
            world.Scenes.Load(SceneNames.MainMenu);
            return;
        }
        var openable = DirectLevelOpening.Modes.First(m => m.Mode == mode);
        int next = Math.Clamp(ProgressStore.GetInt(ProgressKeys.ModeLevels(mode)), 0, openable.LevelCount - 1);
        DirectLevelOpening.Select(mode, mode == ModeNumbers.FreeDrive ? 0 : next);
        world.Scenes.Load(SceneNames.ForMode(mode));
    }
}
