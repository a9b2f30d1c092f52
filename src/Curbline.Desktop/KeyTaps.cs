using Curbline.Engine.Input;
using Raylib_cs;

namespace Curbline.Desktop;

/// <summary>
/// Which physical keys count as down this frame: those held, and those that went down and came up again since the last
/// frame. On a slow frame a quick tap is over before the keys are read, and reading only which keys are down would miss
/// it; the window queues every key that went down, so a queued key no longer down counts as down for this one frame
/// (the game sees it pressed) and as up on the next.
/// </summary>
sealed class KeyTaps(Func<Key, bool> held)
{
    static readonly Dictionary<KeyboardKey, Key> KeyOfCode = KeyBindings.Keys
        .SelectMany(k => k.Codes.Select(code => (code, k.Key)))
        .ToDictionary(pair => pair.code, pair => pair.Key);

    readonly HashSet<Key> tapped = [];

    /// <summary>Reads this frame's queue of keys that went down; <paramref name="nextPressed"/> gives 0 once it is empty.</summary>
    public void Collect(Func<int> nextPressed)
    {
        tapped.Clear();
        for (int code = nextPressed(); code != 0; code = nextPressed())
            if (KeyOfCode.TryGetValue((KeyboardKey)code, out var key) && !held(key)) tapped.Add(key);
    }

    public bool IsDown(Key key) => held(key) || tapped.Contains(key);
}
