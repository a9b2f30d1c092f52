namespace Curbline.Game.Racing;

public enum RaceKind { Race, TimeTrial }

/// <summary>
/// One level of a racing chapter, as designed: whether it is a race or a time trial, how much of the chapter's loop it
/// covers, which of the three race tracks plays from GO, and by kind what it holds. A race has its racers (the player
/// included), the player's grid slot and how well its computer cars drive (<see cref="RivalSkill"/> for the driver,
/// <see cref="RivalPower"/> as a share of the engine's torque); a time trial has its checkpoint gates and the
/// <see cref="Slack"/> its allowances stretch the good line's times by.
/// </summary>
public sealed record RaceLevel(RaceKind Kind, float LoopShare, int MusicTrack,
    int Racers = 0, int GridSlot = 0, float RivalSkill = 0f, float RivalPower = 0f, int Gates = 0, float Slack = 0f)
{
    public bool IsRace => Kind == RaceKind.Race;
    public bool IsTimeTrial => Kind == RaceKind.TimeTrial;
}
