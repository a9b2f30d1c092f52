/*
 * Each update advances one blink phase shared by both sides, switches the lamp objects from it,
 * then starts or stops the looping tick to match the mode.
 */
using Curbline.Engine.Audio;
using Curbline.Engine.Core;

namespace Curbline.Packages.Vehicles;

/// <summary>Blinks a car's indicator lamps for its <see cref="IndicatorMode"/> and keeps the tick sound going while any blink.</summary>
internal sealed class CarIndicators
{
    internal const float BlinkSeconds = 0.4f;

    float phase;

    internal List<SceneObject> LeftLamps { get; } = [];
    internal List<SceneObject> RightLamps { get; } = [];
    internal AudioSource? Sound { get; set; }
    internal IndicatorMode Mode { get; set; }

    /// <summary>True during the lit half of each blink.</summary>
    internal bool LampsLit { get; private set; }

    internal void Update(float delta)
    {
        // Resetting while off makes the next signal begin in its lit half; otherwise the phase
        // wraps at 0.8 s, so 0.75 plus a 0.1 step gives 0.05, lit again.
        if (Mode == IndicatorMode.Off) phase = 0f;
        else phase = (phase + delta) % (2f * BlinkSeconds);
        LampsLit = Mode != IndicatorMode.Off && phase < BlinkSeconds;
        // The "or" joins the two modes inside the pattern, so LampsLit gates both.
        bool left = LampsLit && Mode is IndicatorMode.Left or IndicatorMode.All;
        bool right = LampsLit && Mode is IndicatorMode.Right or IndicatorMode.All;
        foreach (var lamp in LeftLamps) lamp.SetActive(left);
        foreach (var lamp in RightLamps) lamp.SetActive(right);
        UpdateSound();
    }

    void UpdateSound()
    {
        if (Sound is not { IsRunning: true } sound) return;
        if (Mode == IndicatorMode.Off)
        {
            if (sound.IsPlaying) sound.Stop();
        }
        else if (!sound.IsPlaying && sound.Clip != null)
        {
            // Reached only while silent, so a tick already looping is not restarted every update.
            sound.Loop = true;
            sound.Play();
        }
    }
}
