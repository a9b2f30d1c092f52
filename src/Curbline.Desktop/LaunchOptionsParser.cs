/*
 * Walks the argument list once from left to right, folding each recognised option into an
 * immutable options record by way of a copy. Options that take a value pull it from the next
 * argument through a local function that moves the shared loop index, so the loop never sees that
 * value as an option. The first bad argument ends the walk with an error and discards everything
 * gathered so far. Only the form of a value is judged here; whether a scene, state, mode or level
 * exists, and whether output files can be written, is left to LaunchOptionsCheck.
 */
using System.Globalization;
using Curbline.Game.Core.Settings;

namespace Curbline.Desktop;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; a bad argument gives an error message instead.</summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// Smallest accepted sizes, both inclusive: 320x240 passes and 319x240 does not. The --size
    /// error message prints these same constants, so changing them keeps the text in step.
    /// </summary>
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    /// <summary>Beyond this a window's frame costs seconds and gigabytes on a software renderer.</summary>
    public const int MaxSide = 8192;

    /// <summary>
    /// Parse fills exactly one of the two: Options on success, Error on failure. Callers can test
    /// either one for null.
    /// </summary>
    public readonly record struct Result(LaunchOptions? Options, string? Error);

    /// <summary>
    /// Options may come in any order, and a repeated one overwrites the earlier value: --frames 5
    /// --frames 9 runs 9. Nothing stops early on --help or --version, so a bad argument after them
    /// still gives an error. An empty list gives the defaults.
    /// </summary>
    public static Result Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the argument after the current option and steps i onto it, so call it at most
            // once per option. It returns null, without moving, at the end of the list or when the
            // next argument starts with two dashes. A single dash is let through, which is what
            // allows --seed -5. An empty argument comes back as an empty string, not null.
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                case "--write-desktop-entry":
                    // A missing folder and a blank one share the same message here.
                    if (Value() is not { } entryFolder || string.IsNullOrWhiteSpace(entryFolder)) return Missing(arg, "a folder");
                    options = options with { DesktopEntryFolder = entryFolder };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--mute":
                    options = options with { Mute = true };
                    break;
                case "--autopilot":
                    options = options with { Autopilot = true };
                    break;
                case "--no-ads":
                    options = options with { NoAds = true };
                    break;
                case "--list-states":
                    options = options with { ListStates = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--data-dir":
                    if (Value() is not { } dir) return Missing(arg, "a folder");
                    // An empty name must not quietly mean the player's real progress.
                    if (string.IsNullOrWhiteSpace(dir)) return Fail("--data-dir needs a folder name, not an empty one");
                    options = options with { DataDir = dir };
                    break;
                case "--scene":
                    if (Value() is not { } scene) return Missing(arg, "a scene name");
                    options = options with { Scene = scene };
                    break;
                case "--state":
                    if (Value() is not { } state) return Missing(arg, "a state name");
                    options = options with { State = state };
                    break;
                case "--screenshot":
                    if (Value() is not { } file) return Missing(arg, "a file name");
                    options = options with { ScreenshotFile = file };
                    break;
                case "--frames":
                    if (!TryInt(Value(), 1, out int frames)) return Fail($"--frames needs a whole number of at least 1");
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!TryInt(Value(), int.MinValue, out int seed)) return Fail("--seed needs a whole number");
                    options = options with { Seed = seed };
                    break;
                case "--quality":
                    // Case is ignored, so HIGH works. A missing value and an unknown word both
                    // fall to null, which the next check turns into the error.
                    GraphicsQuality? quality = Value()?.ToLowerInvariant() switch
                    {
                        "low" => GraphicsQuality.Low,
                        "medium" => GraphicsQuality.Medium,
                        "high" => GraphicsQuality.High,
                        _ => null,
                    };
                    if (quality == null) return Fail("--quality needs low, medium or high");
                    options = options with { Quality = quality };
                    break;
                case "--frame-times":
                    if (Value() is not { } times) return Missing(arg, "a file name");
                    options = options with { FrameTimesFile = times };
                    break;
                case "--mode":
                    // Only the lower bound is tested here; LaunchOptionsCheck compares mode and
                    // level with the modes that can be opened.
                    if (!TryInt(Value(), 0, out int mode)) return Fail("--mode needs a mode number of at least 0");
                    options = options with { Mode = mode };
                    break;
                case "--level":
                    if (!TryInt(Value(), 0, out int level)) return Fail("--level needs a level index of at least 0");
                    options = options with { Level = level };
                    break;
                case "--chapter":
                    if (!TryInt(Value(), 0, out int chapter)) return Fail("--chapter needs a chapter number of at least 0");
                    options = options with { Chapter = chapter };
                    break;
                case "--car":
                    if (!TryInt(Value(), 0, out int car)) return Fail("--car needs a racing-car number of at least 0");
                    options = options with { Car = car };
                    break;
                case "--input":
                    if (Value() is not { } script) return Missing(arg, "a key script");
                    // A null result means the script was refused, and scriptError then supplies
                    // the detail for the message.
                    if (ScriptedInput.Parse(script, out var scriptError) is not { } input) return Fail($"--input: {scriptError}");
                    options = options with { Input = input };
                    break;
                case "--size":
                    if (!TrySize(Value(), out int w, out int h)) return Fail($"--size needs WxH, at least {MinWidth}x{MinHeight} and at most {MaxSide} a side");
                    // SizeChosen is set even when the size equals the default, since it records
                    // that the user asked, not that the value differs.
                    options = options with { Width = w, Height = h, SizeChosen = true };
                    break;
                default:
                    // Stray words land here too: in --mute on, the word "on" is reported as an
                    // unknown option because --mute takes no value.
                    return Fail($"Unknown option '{arg}'");
            }
        }
        return new Result(options, null);
    }

    static Result Missing(string option, string what) => Fail($"{option} needs {what}");

    static Result Fail(string message) => new(null, message);

    /// <summary>
    /// False for null, so a missing value needs no check of its own, and also for spaces, decimals,
    /// thousands separators and numbers beyond the int range. A leading sign is allowed. The
    /// minimum is inclusive; passing int.MinValue accepts every int.
    /// </summary>
    static bool TryInt(string? text, int min, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min;

    /// <summary>
    /// Splits at x or X and needs exactly two parts made of digits alone: 1280x720 gives 1280 and
    /// 720, while 1280, 1280x720x2, 1280 x 720 and -1280x720 fail. Both bounds are inclusive. After
    /// a failure width and height may hold parsed but rejected numbers, so use them only when this
    /// returns true.
    /// </summary>
    static bool TrySize(string? text, out int width, out int height)
    {
        // Both outputs need a value before the chain below, which can stop before either TryParse
        // has run.
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide;
    }
}
