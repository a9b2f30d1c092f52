namespace Curbline.Game.Content.Sounds;

/// <summary>Every sound the game plays. Loops say so on their clip (<c>IsLoop</c>); music is made on first use.</summary>
public enum SoundId
{
    EngineLoop,
    Horn,
    Click,
    WhooshLong,
    WhooshShort,
    PanelOpen,
    Applause,
    Cheer,
    CoinTick,
    CollectChime,
    CrashLoop,
    AlarmWail,
    AlarmWhoop,
    AlarmPulse,
    Nitro,
    CountdownBeep,
    GoBeep,
    ReverseBeep,
    IndicatorTick,
    Bump,
    RoadNoise,
    TyreSqueal,

    MusicMenu,
    MusicDriving,
    MusicParking,
    MusicRace1,
    MusicRace2,
    MusicRace3,
    MusicResults,
}
