/*
 * Follows a locked mode card to its unlock: a click opens the hint panel, ClickWatchADForMode
 * starts the video, and a video run to its end stores 1 under the mode's key and hides the lock.
 * The stored value and the lock image are checked separately because they can disagree, as they do
 * for a player with enough levels won. Open comes first in each test, as it launches the world and
 * returns the ModeSelection that the other steps act on.
 */
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Menus;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Tests.Menus;

/// <summary>The mode screen's locks: a mode a video opens stays shut until a video runs to its end.</summary>
public sealed class ModeScreenTests : IDisposable
{
    /// <summary>
    /// Ads are on so that the tests can play and close a rewarded video; Open then has to get past
    /// an interstitial before it reaches the modes.
    /// </summary>
    readonly MenuWorld w = new(withAds: true);

    public void Dispose() => w.Dispose();

    ModeSelection Open(params (string key, int value)[] progress)
    {
        w.Launch(progress).ToFirstScreen().PastInterstitial();
        return w.OpenModes();
    }

    /// <summary>
    /// Reads the lock picture and not the stored unlock. The unlock index is also the position in
    /// lock_modes.
    /// </summary>
    bool LockShown(ModeSelection modes, int index) => modes.lock_modes[index].lock_img!.Object.ActiveSelf;

    [Theory]
    [InlineData("Steering", ModeUnlockIndex.Steering, AnalyticsEvents.WatchAdForSteering)]
    [InlineData("Racing", ModeUnlockIndex.Racing, AnalyticsEvents.WatchAdForRaceMode)]
    [InlineData("Free drive", ModeUnlockIndex.FreeDrive, AnalyticsEvents.WatchAdForFreeMode)]
    [InlineData("Traffic jam", ModeUnlockIndex.TrafficJam, AnalyticsEvents.WatchAdForTrafficJam)]
    public void A_locked_mode_offers_a_video_and_only_one_watched_to_the_end_unlocks_it(string card, int index, string watchEvent)
    {
        var modes = Open();
        Assert.True(LockShown(modes, index));
        w.ModeCard(card).Click();
        Assert.True(modes.adHintPanel!.ActiveSelf);
        // The event is already counted when the video is offered, before the player asks to watch
        // it.
        Assert.Equal(1, w.AnalyticsCount(watchEvent));

        // A video closed before its end pays nothing.
        modes.ClickWatchADForMode();
        w.Run(2);
        w.Ads.CloseRewardedVideo();
        Assert.Equal(0, ProgressStore.GetInt(ProgressKeys.ModeUnlock(index)));
        Assert.True(LockShown(modes, index) && modes.adHintPanel.ActiveSelf);

        // The early close left the hint panel open, so the video can be asked for again without
        // another click on the card.
        modes.ClickWatchADForMode();
        w.WatchToTheEnd();
        Assert.Equal(1, ProgressStore.GetInt(ProgressKeys.ModeUnlock(index)));
        Assert.False(LockShown(modes, index) || modes.adHintPanel.ActiveSelf);
        // The mode is not entered: the player presses it again, and the keys carry on from its card.
        Assert.True(modes.mode!.ActiveSelf && modes.IsIdle);
        w.RunUntil(() => w.World.UI().Focus.Focused?.Object.Name == card, 1);
    }

    [Fact]
    public void Of_two_modes_offered_in_turn_the_reward_unlocks_only_the_last()
    {
        var modes = Open();
        w.ModeCard("Steering").Click();
        // Steering's offer is dropped without a video. If it stayed pending, the reward for the
        // Racing video could go to the wrong mode.
        modes.CloseAdHintPanel();
        w.ModeCard("Racing").Click();
        modes.ClickWatchADForMode();
        w.WatchToTheEnd();
        Assert.Equal((1, 0), (ProgressStore.GetInt(ProgressKeys.ModeUnlock(ModeUnlockIndex.Racing)),
            ProgressStore.GetInt(ProgressKeys.ModeUnlock(ModeUnlockIndex.Steering))));
        Assert.True(LockShown(modes, ModeUnlockIndex.Steering));
        Assert.False(LockShown(modes, ModeUnlockIndex.Racing));
    }

    [Fact]
    public void A_player_far_in_school_and_parking_sees_no_locks_yet_a_locked_mode_still_offers_the_video()
    {
        var modes = Open((ProgressKeys.ModeLevels(ModeNumbers.DrivingSchool), 5), (ProgressKeys.ModeLevels(ModeNumbers.Parking), 4));
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(LockShown(modes, i)));
        // Nothing is stored under this mode's unlock key, and the click goes by that, not by the
        // hidden lock.
        w.ModeCard("Free drive").Click();
        Assert.True(modes.adHintPanel!.ActiveSelf);
    }
}
