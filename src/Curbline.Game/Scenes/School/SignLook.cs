using Curbline.Game.Content.Pictures;

namespace Curbline.Game.Scenes.School;

/// <summary>
/// What each sign kind looks like and says, and which part of the road its zone covers: the driver's lane
/// (lateral offset +1, to the right of the centre line), the opposite lane (−1, where a U-turn would take the car)
/// or the whole road (0, so no lane slips past a no-entry street).
/// </summary>
public sealed record SignLook(PictureId? Picture, string FollowedText, string BrokenText, int LaneSide, bool StopLine)
{
    public static SignLook Of(SignKind kind) => kind switch
    {
        SignKind.Stop => new(PictureId.StopSign, "Well done, you stopped at the stop sign", "You did not stop at the stop sign -5 Health", 1, true),
        SignKind.Yield => new(PictureId.YieldSign, "Well done, you slowed down to give way", "You did not give way -5 Health", 1, true),
        SignKind.NoEntry => new(PictureId.NoEntrySign, "", "No entry! You drove into a closed road -5 Health", 0, false),
        SignKind.UTurn => new(PictureId.UTurnSign, "Good, U-turns are allowed here", "", 1, false),
        SignKind.NoUTurn => new(PictureId.NoUTurnSign, "", "U-turns are not allowed here -5 Health", -1, false),
        SignKind.Signal => new(null, "Well done, you waited for the green light", "You drove through a red light -5 Health", 1, true),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown sign kind"),
    };
}
