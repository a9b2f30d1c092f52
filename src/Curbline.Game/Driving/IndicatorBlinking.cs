using Curbline.Engine.Core;
using Curbline.Engine.Routines;

namespace Curbline.Game.Driving;

/// <summary>
/// Blinks a set of lamps for as long as it is enabled, every <see cref="blinkTime"/> seconds of game time; disabled,
/// it leaves them dark, so lamps never stay lit half-way through a blink.
/// </summary>
public sealed class IndicatorBlinking : Behaviour
{
    public float blinkTime = 0.5f;
    public List<SceneObject> indicators = [];

    Routine? blinking;

    protected override void OnEnabled()
    {
        blinking?.Stop();
        blinking = StartRoutine(Blink());
    }

    protected override void OnDisabled()
    {
        foreach (var lamp in indicators) lamp.SetActive(false);
    }

    IEnumerator<Wait?> Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(blinkTime);
            foreach (var lamp in indicators) lamp.SetActive(!lamp.ActiveSelf);
        }
    }
}
