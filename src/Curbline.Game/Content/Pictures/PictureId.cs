namespace Curbline.Game.Content.Pictures;

/// <summary>Every picture the game draws. Sign faces are full colour; icons are white on transparent (the coin is gold) for tinting.</summary>
public enum PictureId
{
    StopSign,
    YieldSign,
    NoEntrySign,
    UTurnSign,
    NoUTurnSign,

    Lock,
    Coin,
    Play,
    Pause,
    Home,
    Restart,
    Next,
    Settings,
    Camera,
    Horn,
    SteeringWheel,
    GasPedal,
    BrakePedal,
    GearLever,
    SeatBelt,
    EngineButton,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    VideoBadge,
    Star,
    Tick,
    Cross,
    MusicNote,
    Speaker,
}
