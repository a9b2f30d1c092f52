/*
 * Maps a picture id and pixel size to a finished picture. Get asks the cache, which calls Draw on
 * a miss; Draw makes a canvas, runs the painting method that Drawing picks, and converts the
 * result. DrawAllInBackground sends the same requests from worker threads to fill the cache early.
 * A new PictureId needs an entry in Drawing and the right place in the enum.
 */
using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Pictures;

/// <summary>Every picture the game shows, drawn on first request at the asked size and shared after that.</summary>
public static class Pictures
{
    public const int SignSize = 256;
    public const int IconSize = 128;

    /// <summary>
    /// Size is part of the key, so one picture asked for at 128 and at 256 is drawn twice and kept
    /// as two entries.
    /// </summary>
    static readonly ContentCache<(PictureId Id, int Size), Picture> Cache = new(k => Draw(k.Id, k.Size));

    /// <summary>
    /// Relies on enum order: signs come first and NoUTurnSign is the last of them. A sign added
    /// after it would get the icon size by default.
    /// </summary>
    public static bool IsSign(PictureId id) => id <= PictureId.NoUTurnSign;

    public static Picture Get(PictureId id) => Get(id, IsSign(id) ? SignSize : IconSize);

    public static Picture Get(PictureId id, int size) => Cache.Get((id, size));

    /// <summary>Starts drawing every picture at its usual size on workers, so no scene load waits for one.</summary>
    public static void DrawAllInBackground()
    {
        // Returns without waiting for the drawings. The loop variable is new in each pass, so each
        // task captures its own id.
        foreach (var id in Enum.GetValues<PictureId>()) Task.Run(() => Get(id));
    }

    static Picture Draw(PictureId id, int size)
    {
        var canvas = PictureCanvas.WithDesignGrid(size, size, DesignGrid.Size);
        Drawing(id)(canvas);
        return canvas.ToPicture(id.ToString());
    }

    /// <summary>
    /// The four arrows share one shape turned clockwise: right 0, down 90, left 180, up 270. An id
    /// without an entry throws when it is first drawn.
    /// </summary>
    static Action<PictureCanvas> Drawing(PictureId id) => id switch
    {
        PictureId.StopSign => SignFaces.Stop,
        PictureId.YieldSign => SignFaces.Yield,
        PictureId.NoEntrySign => SignFaces.NoEntry,
        PictureId.UTurnSign => SignFaces.UTurn,
        PictureId.NoUTurnSign => SignFaces.NoUTurn,
        PictureId.Lock => InterfaceIcons.Lock,
        PictureId.Coin => InterfaceIcons.Coin,
        PictureId.Play => InterfaceIcons.Play,
        PictureId.Pause => InterfaceIcons.Pause,
        PictureId.Home => InterfaceIcons.Home,
        PictureId.Restart => InterfaceIcons.Restart,
        PictureId.Next => InterfaceIcons.Next,
        PictureId.Settings => InterfaceIcons.Settings,
        PictureId.Camera => DrivingIcons.Camera,
        PictureId.Horn => DrivingIcons.Horn,
        PictureId.SteeringWheel => DrivingIcons.SteeringWheel,
        PictureId.GasPedal => DrivingIcons.GasPedal,
        PictureId.BrakePedal => DrivingIcons.BrakePedal,
        PictureId.GearLever => DrivingIcons.GearLever,
        PictureId.SeatBelt => DrivingIcons.SeatBelt,
        PictureId.EngineButton => DrivingIcons.EngineButton,
        PictureId.ArrowRight => c => InterfaceIcons.Arrow(c, 0),
        PictureId.ArrowDown => c => InterfaceIcons.Arrow(c, 90),
        PictureId.ArrowLeft => c => InterfaceIcons.Arrow(c, 180),
        PictureId.ArrowUp => c => InterfaceIcons.Arrow(c, 270),
        PictureId.VideoBadge => InterfaceIcons.VideoBadge,
        PictureId.Star => InterfaceIcons.Star,
        PictureId.Tick => InterfaceIcons.Tick,
        PictureId.Cross => InterfaceIcons.Cross,
        PictureId.MusicNote => InterfaceIcons.MusicNote,
        PictureId.Speaker => InterfaceIcons.Speaker,
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "No drawing for this picture."),
    };
}
