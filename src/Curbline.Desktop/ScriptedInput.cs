using Curbline.Engine.Input;

namespace Curbline.Desktop;

/// <summary>
/// Keys held and let go at chosen frames, for screenshots of a level mid-drive: "30:Enter,32:-Enter,40:W" presses
/// Enter at frame 30, lets it go at 32 and holds W from frame 40 on. The host holds a key while either the
/// keyboard or the script does.
/// </summary>
public sealed class ScriptedInput
{
    public readonly record struct Step(long Frame, Key Key, bool Held);

    readonly Step[] steps;
    readonly HashSet<Key> held = [];
    int next;

    ScriptedInput(Step[] steps) => this.steps = steps;

    /// <summary>Parses a script; null with a reason when a step is not "FRAME:KEY" or "FRAME:-KEY".</summary>
    public static ScriptedInput? Parse(string script, out string? error)
    {
        var steps = new List<Step>();
        foreach (var part in script.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pieces = part.Split(':', 2);
            string keyName = pieces.Length == 2 ? pieces[1].TrimStart('-') : "";
            if (pieces.Length != 2 || !long.TryParse(pieces[0], out long frame) || frame < 1 ||
                !Enum.TryParse<Key>(keyName, ignoreCase: true, out var key) || !Enum.IsDefined(key) || int.TryParse(keyName, out _))
            {
                error = $"'{part}' is not FRAME:KEY or FRAME:-KEY (frames from 1, keys such as W, Enter, Space, Escape)";
                return null;
            }
            steps.Add(new Step(frame, key, !pieces[1].StartsWith('-')));
        }
        error = null;
        return new ScriptedInput([.. steps.OrderBy(s => s.Frame)]);
    }

    /// <summary>Moves the script on to <paramref name="frame"/>: keys due by then are held or let go.</summary>
    public void Advance(long frame)
    {
        for (; next < steps.Length && steps[next].Frame <= frame; next++)
        {
            if (steps[next].Held) held.Add(steps[next].Key);
            else held.Remove(steps[next].Key);
        }
    }

    /// <summary>True while the script holds the key; the host ORs this with the keyboard, so a held key is pressed once.</summary>
    public bool Holds(Key key) => held.Contains(key);
}
