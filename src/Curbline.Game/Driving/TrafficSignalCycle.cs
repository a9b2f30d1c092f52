namespace Curbline.Game.Driving;

/// <summary>
/// The signal's light cycle: light 0 shows 4 s, light 1 2 s, light 2 (the one that lets cars through) 4 s.
/// The timer runs up to 4 s for every light; light 1 simply starts its timer at 2.
/// </summary>
public static class TrafficSignalCycle
{
    public const float ChangeAfter = 4f;
    public const int PassingLight = 2;
    const int LastLight = 2;

    /// <summary>Advances the timer by one frame; returns true when the light changed this frame.</summary>
    public static bool Advance(ref float timer, ref int light, float frameDelta)
    {
        if (timer < ChangeAfter)
        {
            timer += frameDelta;
            return false;
        }
        int old = light;
        light = old + 1 > LastLight ? 0 : old + 1;
        timer = old == 0 ? 2f : 0f;
        return true;
    }
}
