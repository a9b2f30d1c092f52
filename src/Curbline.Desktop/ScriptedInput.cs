using System.Text.RegularExpressions;
using Curbline.Engine.Input;

namespace Curbline.Desktop;

/// <summary>
/// Keys held and let go at chosen frames, for screenshots of a level mid-drive: "30:Enter,32:-Enter,40:W" presses
/// Enter at frame 30, lets it go at 32 and holds W from frame 40 on. A step may count its frames from the first time
/// a scene became active instead, so a script does not depend on how long loading took:
/// "GamePlayParking+60:Enter" presses Enter on the 60th frame after the parking scene first showed. The host holds
/// a key while either the keyboard or the script does.
/// </summary>
public sealed partial class ScriptedInput
{
    /// <summary>One step of the script; <see cref="Frame"/> is null until the step's scene has become active.</summary>
    sealed class Step(int order, string? scene, long offset, Key key, bool held)
    {
        public int Order { get; } = order;
        public string? Scene { get; } = scene;
        public long Offset { get; } = offset;
        public Key Key { get; } = key;
        public bool Held { get; } = held;
        public long? Frame { get; set; } = scene == null ? offset : null;
    }

    readonly List<Step> pending;
    readonly HashSet<Key> held = [];

    ScriptedInput(List<Step> steps) => pending = steps;

    [GeneratedRegex(@"^(?:(?<scene>[A-Za-z][A-Za-z0-9_]*)\+)?(?<frame>[0-9]+)$")]
    private static partial Regex WhenPattern();

    /// <summary>Parses a script; null with a reason when a step is not "[SCENE+]FRAME:KEY" or "[SCENE+]FRAME:-KEY".</summary>
    public static ScriptedInput? Parse(string script, out string? error)
    {
        var steps = new List<Step>();
        foreach (var part in script.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pieces = part.Split(':', 2);
            var when = WhenPattern().Match(pieces[0]);
            string keyName = pieces.Length == 2 ? pieces[1].TrimStart('-') : "";
            if (pieces.Length != 2 || !when.Success || !long.TryParse(when.Groups["frame"].Value, out long frame) || frame < 1 ||
                !Enum.TryParse<Key>(keyName, ignoreCase: true, out var key) || !Enum.IsDefined(key) || int.TryParse(keyName, out _))
            {
                error = $"'{part}' is not FRAME:KEY, FRAME:-KEY or SCENE+FRAME:KEY (frames from 1, keys such as W, Enter, Space, Escape)";
                return null;
            }
            var scene = when.Groups["scene"];
            steps.Add(new Step(steps.Count, scene.Success ? scene.Value : null, frame, key, !pieces[1].StartsWith('-')));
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
            if (step.Held) held.Add(step.Key);
            else held.Remove(step.Key);
            pending.Remove(step);
        }
    }

    /// <summary>True while the script holds the key; the host ORs this with the keyboard, so a held key is pressed once.</summary>
    public bool Holds(Key key) => held.Contains(key);
}
