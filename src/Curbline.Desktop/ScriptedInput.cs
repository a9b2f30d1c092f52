using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Curbline.Engine.Input;

namespace Curbline.Desktop;

/// <summary>
/// Keys held and let go at chosen frames, for screenshots of a level mid-drive: "30:Enter,32:-Enter,40:W" presses
/// Enter at frame 30, lets it go at 32 and holds W from frame 40 on. A step may count its frames from the first time
/// a scene became active instead, so a script does not depend on how long loading took:
/// "GamePlayParking+60:Enter" presses Enter on the 60th frame after the parking scene first showed. The host holds
/// a key while either the keyboard or the script does. The pointer is scripted too: "Pointer@0.5/0.4" puts the
/// finger down (or drags it) at that point of the screen, in fractions from the top-left, and "-Pointer" lifts it;
/// while the script has the pointer, the mouse is not read.
/// </summary>
public sealed partial class ScriptedInput
{
    /// <summary>One step of the script; <see cref="Frame"/> is null until the step's scene has become active.</summary>
    sealed class Step(int order, string? scene, long offset, Key? key, Vector2? pointer, bool held)
    {
        public int Order { get; } = order;
        public string? Scene { get; } = scene;
        public long Offset { get; } = offset;
        /// <summary>The key pressed or let go; null for a pointer step.</summary>
        public Key? Key { get; } = key;
        public Vector2? Pointer { get; } = pointer;
        public bool Held { get; } = held;
        public long? Frame { get; set; } = scene == null ? offset : null;
    }

    readonly List<Step> pending;
    readonly HashSet<Key> held = [];

    /// <summary>Where the scripted finger is, in fractions of the screen from the top-left, once a step has put it down.</summary>
    public Vector2? Pointer { get; private set; }
    public bool PointerDown { get; private set; }

    ScriptedInput(List<Step> steps) => pending = steps;

    [GeneratedRegex(@"^(?:(?<scene>[A-Za-z][A-Za-z0-9_]*)\+)?(?<frame>[0-9]+)$")]
    private static partial Regex WhenPattern();

    [GeneratedRegex(@"^Pointer(?:@(?<x>[0-9.]+)/(?<y>[0-9.]+))?$", RegexOptions.IgnoreCase)]
    private static partial Regex PointerPattern();

    /// <summary>Parses a script; null with a reason when a step is not "[SCENE+]FRAME:KEY" or "[SCENE+]FRAME:-KEY".</summary>
    public static ScriptedInput? Parse(string script, out string? error)
    {
        var steps = new List<Step>();
        foreach (var part in script.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pieces = part.Split(':', 2);
            var when = WhenPattern().Match(pieces[0]);
            string keyName = pieces.Length == 2 ? pieces[1].TrimStart('-') : "";
            bool down = pieces.Length == 2 && !pieces[1].StartsWith('-');
            var pointer = PointerPattern().Match(keyName);
            Key? key = Enum.TryParse<Key>(keyName, ignoreCase: true, out var named) && Enum.IsDefined(named) && !int.TryParse(keyName, out _) ? named : null;
            // A pointer going down needs a place; lifting it does not.
            bool pointerStep = pointer.Success && (down == pointer.Groups["x"].Success) &&
                (!down || (Fraction(pointer, "x") is >= 0 and <= 1 && Fraction(pointer, "y") is >= 0 and <= 1));
            if (pieces.Length != 2 || !when.Success || !long.TryParse(when.Groups["frame"].Value, out long frame) || frame < 1 ||
                (key == null && !pointerStep))
            {
                error = $"'{part}' is not FRAME:KEY, FRAME:-KEY or SCENE+FRAME:KEY, nor a pointer step FRAME:Pointer@X/Y or FRAME:-Pointer " +
                    "(frames from 1, keys such as W, Enter, Space, Escape, pointer places as fractions of the screen such as 0.5/0.25)";
                return null;
            }
            Vector2? at = pointerStep && down ? new Vector2(Fraction(pointer, "x"), Fraction(pointer, "y")) : null;
            var scene = when.Groups["scene"];
            steps.Add(new Step(steps.Count, scene.Success ? scene.Value : null, frame, key, at, down));
        }
        error = null;
        return new ScriptedInput(steps);
    }

    /// <summary>The scene <paramref name="scene"/> became active during <paramref name="frame"/>: its steps count from there.</summary>
    public void SceneActivated(string scene, long frame)
    {
        foreach (var step in pending)
            if (step.Frame == null && step.Scene == scene) step.Frame = frame + step.Offset;
    }

    /// <summary>Moves the script on to <paramref name="frame"/>: keys due by then are held or let go, earliest first.</summary>
    public void Advance(long frame)
    {
        // Most frames have nothing due; they should cost nothing.
        bool any = false;
        foreach (var step in pending) any |= step.Frame <= frame;
        if (!any) return;
        foreach (var step in pending.Where(s => s.Frame <= frame).OrderBy(s => s.Frame).ThenBy(s => s.Order).ToList())
        {
            if (step.Key is { } key)
            {
                if (step.Held) held.Add(key);
                else held.Remove(key);
            }
            else
            {
                Pointer = step.Pointer ?? Pointer;
                PointerDown = step.Held;
            }
            pending.Remove(step);
        }
    }

    /// <summary>True while the script holds the key; the host ORs this with the keyboard, so a held key is pressed once.</summary>
    public bool Holds(Key key) => held.Contains(key);

    /// <summary>A place on the screen as a fraction; anything unreadable reads as out of range.</summary>
    static float Fraction(Match match, string group) =>
        float.TryParse(match.Groups[group].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : -1;
}
