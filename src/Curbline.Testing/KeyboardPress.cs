using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Game.Core.Settings;

namespace Curbline.Testing;

/// <summary>A key on the keyboard pressed as the window feeds it: every game key bound to it goes down, so tests press what a player presses.</summary>
public static class KeyboardPress
{
    public static Key[] GameKeysFor(World world, Key keyboardKey)
    {
        var keys = world.Services.GetOrAdd(static _ => new PlayerSettings()).Keys;
        return [.. Enum.GetValues<Key>().Where(k => keys.IsHeld(k, down => down == keyboardKey))];
    }

    /// <summary>Presses and lets go of <paramref name="keyboardKey"/> over two frames of <paramref name="frame"/> seconds.</summary>
    public static void Press(World world, Key keyboardKey, float frame)
    {
        var held = GameKeysFor(world, keyboardKey);
        foreach (var key in held) world.Input.SetKey(key, true);
        world.Step(frame);
        foreach (var key in held) world.Input.SetKey(key, false);
        world.Step(frame);
    }
}
