using Curbline.Game.Core;
using Curbline.Game.Core.Settings;
using Curbline.Game.Startup;

namespace Curbline.Desktop;

/// <summary>How the executable was asked to run.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool ShowHelp { get; init; }
    /// <summary>Print the version and the commit it was built from, and exit.</summary>
    public bool ShowVersion { get; init; }
    /// <summary>Write the desktop's launcher entry and icon into this folder and exit.</summary>
    public string? DesktopEntryFolder { get; init; }
    /// <summary>Where saves and settings live; null means the user's application-data folder.</summary>
    public string? DataDir { get; init; }
    /// <summary>The scene to start in; null starts the default scene.</summary>
    public string? Scene { get; init; }
    /// <summary>Run <see cref="FrameLimit"/> frames at a fixed step, save the window to this PNG and exit.</summary>
    public string? ScreenshotFile { get; init; }
    /// <summary>Frames to run at a fixed step before exiting; null runs until the window closes (one frame with a screenshot).</summary>
    public int? Frames { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>The size was asked for with --size, so a screen too small for it is an error rather than a default that doesn't fit.</summary>
    public bool SizeChosen { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    /// <summary>No advertisement is ever ready and no banner shows.</summary>
    public bool NoAds { get; init; }
    public int? Seed { get; init; }
    /// <summary>Graphics quality for this run only; null uses the one in the settings.</summary>
    public GraphicsQuality? Quality { get; init; }
    /// <summary>Where to write each frame's time and draw count when the run ends, for benchmarks.</summary>
    public string? FrameTimesFile { get; init; }
    /// <summary>The log's lines on the terminal too, not only in the log file.</summary>
    public bool Verbose { get; init; }
    /// <summary>Mode number chosen for the scene, as the menus would set it; null leaves the selection as it is.</summary>
    public int? Mode { get; init; }
    /// <summary>Level index (from 0) chosen for the scene; null leaves the selection as it is.</summary>
    public int? Level { get; init; }
    /// <summary>Racing chapter chosen for a race scene, as the racing menu would set it; null leaves the selection as it is.</summary>
    public int? Chapter { get; init; }
    /// <summary>A race's player car drives itself along the good line from GO (demos and screenshots).</summary>
    public bool Autopilot { get; init; }
    /// <summary>Racing car chosen for a race scene; null leaves the stored choice as it is.</summary>
    public int? Car { get; init; }
    /// <summary>A named state of the catalogue to open before the first frame shows; null starts as usual.</summary>
    public string? State { get; init; }
    /// <summary>Print the names of the states and exit.</summary>
    public bool ListStates { get; init; }
    /// <summary>Keys pressed and let go at chosen frames, for screenshots of play.</summary>
    public ScriptedInput? Input { get; init; }

    /// <summary>What the game opens first: the scene and the menus' choices asked for.</summary>
    public LaunchRequest Request => new(Scene, Mode, Level, Chapter, Car, Autopilot);

    /// <summary>How many frames this run lasts at a fixed step, or null for a normal run at the display's pace.</summary>
    public int? FrameLimit => Frames ?? (ScreenshotFile != null ? 1 : null);

    public const string Usage = """
        Usage: curbline [options]
          --help               show this text and exit
          --version            print the version and the commit it was built from, and exit
          --write-desktop-entry DIR  write curbline.desktop and its icon curbline.png into DIR (such as
                               ~/.local/share/applications) and exit
          --data-dir DIR       keep saves and settings in DIR
          --scene NAME         start in the scene NAME
          --screenshot FILE    run --frames frames at a fixed step, save a PNG of the window to FILE, exit
          --frames N           run N frames at a fixed step and exit (with --screenshot: before the picture, default 1)
          --size WxH           window size in pixels (default 1280x720; at most the screen and 8192 a side)
          --fullscreen         start full screen
          --mute               no sound
          --no-ads             show no advertisements
          --seed N             fixed random seed
          --quality Q          graphics quality for this run: low, medium or high (default: the settings')
          --frame-times FILE   write each frame's time, draw count and processor time to FILE at exit
          --verbose            print the log on the terminal too (it is always kept in curbline.log in the data folder)
          --input SCRIPT       keys by frame, e.g. 30:Enter,32:-Enter,40:W (hold W from frame 40); a frame may
                               count from a scene's first showing: GamePlayParking+60:Enter
          --mode M             open the scene as if the menus chose mode M (0 school, 1 parking, 3 free drive, 4 steering)
          --level L            ... and level L, counted from 0
          --chapter C          open a race scene as if the racing menu chose chapter C (with --level and --car)
          --car K              ... with racing car K, counted from 0
          --autopilot          in a race, the player's car drives itself from GO (for demos and screenshots)
          --state NAME         open the named screen or panel (reached through the menus as a player would), then play on
          --list-states        print the names --state takes, one a line, and exit
        """;
}
